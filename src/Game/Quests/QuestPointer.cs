using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Combat;
using Emberwild.Game.Player;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Quests;

/// <summary>
/// The arrow at the screen's edge towards the nearest place where the current quest's goal can be done, along the
/// first straight leg of the walk there, so it never points across water. Hidden while that place is on screen,
/// for goals with no place (crafting, building), once the goal is reached and once the player is dead. The search
/// runs only when the player's cell, the quest, or the place pointed at changes; other frames compare cells and a
/// view rectangle.
/// </summary>
public sealed class QuestPointer : Behaviour
{
    public WalkableGrid grid = null!;
    /// <summary>The parent of the map sections, whose children are the things of the world.</summary>
    public Transform sections = null!;
    /// <summary>Where buying and finding are done.</summary>
    public Transform? druid;
    /// <summary>What each thing drops, for gathering goals.</summary>
    public BreakTable breaks = null!;
    /// <summary>The arrow, on this object; shown and hidden by switching it.</summary>
    public Image arrow = null!;
    /// <summary>The arrow's pictures, an eighth of a turn apart, east first and counter-clockwise.</summary>
    public Sprite[] pictures = Array.Empty<Sprite>();
    /// <summary>
    /// The frame the arrow's middle keeps to, reference-canvas pixels from the top left: inside the screen's edge,
    /// below the HUD's band of bars and clear of the buttons down the right.
    /// </summary>
    public Vector2 frameMin, frameMax;
    /// <summary>World units a place must stand inside the view's edge to count as on screen.</summary>
    public float onScreenMargin;
    /// <summary>The share of a place's picture (see <see cref="PlaceSight"/>) that shows when it counts as on screen.</summary>
    public float onScreenShare;
    /// <summary>The HUD's pictures over the play (reference-canvas pixels): what lies under them is not seen.</summary>
    public RectangleF[] covers = Array.Empty<RectangleF>();

    [NonSerialized] private WalkableWay? _way;
    [NonSerialized] private readonly QuestPlaces _places = new();
    [NonSerialized] private Quest? _quest;
    [NonSerialized] private int _playerCell = -1, _targetCell = -1;
    [NonSerialized] private Component? _target;
    /// <summary>The target's picture, whose box says how much of it shows; null: the target's spot alone.</summary>
    [NonSerialized] private SpriteRenderer? _picture;
    [NonSerialized] private bool _placed;

    /// <summary>The place pointed at, or null when there is none (or none can be walked to).</summary>
    public Component? Target => _target;

    /// <summary>The way the arrow points (world axes): along the first straight leg of the walk to <see cref="Target"/>.</summary>
    public Vector2 Heading { get; private set; }

    /// <summary>Whether the arrow shows now.</summary>
    public bool Showing => arrow.enabled;

    protected override void Awake() => arrow.enabled = false;

    protected override void Update() => Follow();

    /// <summary>One frame's look: a new search only when something it depends on moved to another cell.</summary>
    internal void Follow()
    {
        var player = PlayerController.instance;
        var quest = player.Exists() && !player.dead ? player.quest : null;
        if (quest == null || !quest.isActive || quest.goal.IsReached() || !QuestPlaces.HasPlace(quest.goal.goalType))
        {
            _quest = null;
            _target = null;
            Show(false);
            return;
        }
        var feet = Spot(player!.transform);
        int cell = grid.CellOf(feet);
        bool changed = !ReferenceEquals(quest, _quest) || cell != _playerCell
            || (_target != null && (!QuestPlaces.StillThere(_target) || grid.CellOf(Spot(_target.transform)) != _targetCell));
        if (changed) Find(quest, feet, cell);
        if (_target == null)
        {
            Show(false);
            return;
        }
        var camera = Camera.main;
        bool onScreen = camera == null || OnScreen(camera);
        if (!onScreen && !_placed && camera != null) Place(camera, feet);
        Show(!onScreen);
    }

    private void Find(Quest quest, Vector2 feet, int cell)
    {
        _way ??= new WalkableWay(grid);
        _quest = quest;
        _playerCell = cell;
        _target = null;
        _placed = false;
        _places.Collect(quest.goal, sections, druid, breaks, grid, Runtime.Current.SceneRoots);
        var places = _places.Places;
        var cells = _places.Cells;
        _way.ClearGoals();
        for (int i = 0; i < places.Count; i++) _way.AddGoal(cells[i]);
        if (!_way.Search(cell)) return;
        for (int i = 0; i < places.Count; i++)
        {
            if (cells[i] != _way.Goal) continue;
            _target = places[i];
            _targetCell = _way.Goal;
            break;
        }
        if (_target == null) return;
        _picture = PictureOf(_target);
        var heading = _way.FirstLegEnd(feet) - feet;
        // Standing in the last cell before the place: point at the place itself.
        Heading = heading.LengthSquared() < 1e-4f ? Spot(_target.transform) - feet : heading;
    }

    private bool OnScreen(Camera camera)
    {
        var c = camera.transform.position;
        float halfH = camera.orthographicSize;
        Vector2 min, max;
        if (_picture.Exists() && _picture.enabled && _picture.sprite != null)
        {
            var box = _picture.bounds;
            min = box.min;
            max = box.max;
        }
        else min = max = Spot(_target!.transform);
        return PlaceSight.SeenShare(min, max, new Vector2(c.X, c.Y), new Vector2(halfH * camera.aspect, halfH), onScreenMargin, covers)
            >= onScreenShare;
    }

    /// <summary>On the edge where the first leg leaves the screen, from where the player stands on it.</summary>
    private void Place(Camera camera, Vector2 feet)
    {
        _placed = true;
        var way = Heading;
        var c = camera.transform.position;
        float halfH = camera.orthographicSize, halfW = halfH * camera.aspect;
        var from = new Vector2((feet.X - (c.X - halfW)) / (2f * halfW) * RenderRegistry.UiWidth,
            ((c.Y + halfH) - feet.Y) / (2f * halfH) * RenderRegistry.UiHeight);
        var rt = arrow.GetComponent<RectTransform>()!;
        rt.anchoredPosition = PointerPlacement.EdgePoint(from, way, frameMin, frameMax);
        if (pictures.Length == PointerPlacement.Directions) arrow.sprite = pictures[PointerPlacement.Picture(way)];
    }

    /// <summary>
    /// The place's own picture, or else the lowest of its parts' (the druid's body, not the talk bubble floating
    /// over him); found whether or not the place's section is switched on now, as a far one is.
    /// </summary>
    internal static SpriteRenderer? PictureOf(Component place)
    {
        var own = place.gameObject.GetComponent<SpriteRenderer>();
        if (own != null) return own;
        SpriteRenderer? lowest = null;
        var t = place.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var part = t.GetChild(i).gameObject.GetComponent<SpriteRenderer>();
            if (part != null && (lowest == null || part.bounds.min.Y < lowest.bounds.min.Y)) lowest = part;
        }
        return lowest;
    }

    private void Show(bool show)
    {
        if (arrow.enabled != show) arrow.enabled = show;
    }

    private static Vector2 Spot(Transform t)
    {
        var p = t.position;
        return new Vector2(p.X, p.Y);
    }
}
