using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Building;
using Emberwild.Game.Saving;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Map;

/// <summary>
/// What the world map shows on the ground: the player as they stand (so with their facing), the druid once the
/// player has seen where he stands, each chest seen (an opened one in its open picture, greyed) and every fire
/// the player built. Gathered when the map opens (the world stands still while it shows) and placed again when
/// the map moves; the marks are the sprites the world itself shows, at a fixed size.
/// </summary>
public sealed class MapMarkers : Component
{
    public Transform player = null!;
    public SpriteRenderer playerLegs = null!, playerBody = null!;
    public Image playerLegsMark = null!, playerBodyMark = null!;
    public Transform? druid;
    public Image druidMark = null!;
    public List<Chest> chests = new();
    public List<Image> chestMarks = new();
    public Sprite chestClosed = null!, chestOpen = null!;
    public Sprite campfire = null!, torch = null!;
    /// <summary>Marks for fires, made more of when the player has built more than there are.</summary>
    public List<Image> fireMarks = new();
    public float scale = 2f;
    public Color openedTint = Color.Gray;

    [NonSerialized] private readonly List<Vector2> _fires = new();

    /// <summary>Reads where everything stands now and which of it the player knows of.</summary>
    public void Gather(ExploredArea area)
    {
        Show(playerLegsMark, playerLegs.sprite, Color.White);
        Show(playerBodyMark, playerBody.sprite, Color.White);
        Show(druidMark, druid.Exists() && area.IsExplored(Flat(druid!.position)) ? druidMark.sprite : null, Color.White);
        for (int i = 0; i < chests.Count && i < chestMarks.Count; i++)
        {
            var chest = chests[i];
            bool seen = chest.Exists() && area.IsExplored(Flat(chest.transform.position));
            Show(chestMarks[i], seen ? (chest.opened ? chestOpen : chestClosed) : null, seen && chest.opened ? openedTint : Color.White);
        }
        GatherFires();
    }

    private void GatherFires()
    {
        _fires.Clear();
        // Built fires stand at the top of the scene: its tops are a few dozen, its objects well over a thousand.
        var objects = Runtime.Current.SceneRoots;
        int shown = 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy || WorldCapture.BuiltFire(go) is not { } kind) continue;
            if (shown == fireMarks.Count) fireMarks.Add(EngineObject.Instantiate(fireMarks[0].gameObject, fireMarks[0].transform.parent!).GetComponent<Image>()!);
            Show(fireMarks[shown++], kind == FireSystem.TorchTag ? torch : campfire, Color.White);
            _fires.Add(Flat(go.transform.position));
        }
        for (int i = shown; i < fireMarks.Count; i++) Show(fireMarks[i], null, Color.White);
    }

    /// <summary>Puts every shown mark where its thing stands on the map as <paramref name="view"/> lies now.</summary>
    public void Place(MapView view)
    {
        var feet = view.ToScreen(Flat(player.position));
        Put(playerLegsMark, feet);
        Put(playerBodyMark, feet);
        if (druid.Exists()) Put(druidMark, view.ToScreen(Flat(druid!.position)));
        for (int i = 0; i < chests.Count && i < chestMarks.Count; i++)
            if (chests[i].Exists()) Put(chestMarks[i], view.ToScreen(Flat(chests[i].transform.position)));
        for (int i = 0; i < _fires.Count; i++) Put(fireMarks[i], view.ToScreen(_fires[i]));
    }

    /// <summary>A mark showing <paramref name="sprite"/> at the sprite's own proportions, its pivot on the thing's foot; none hides it.</summary>
    private void Show(Image mark, Sprite? sprite, Color tint)
    {
        mark.gameObject.SetActive(sprite != null);
        if (sprite == null) return;
        mark.sprite = sprite;
        mark.color = tint;
        var rt = mark.rectTransform;
        rt.sizeDelta = new Vector2(sprite.Source.Width, sprite.Source.Height) * scale;
        rt.pivot = new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y);
    }

    private static void Put(Image mark, Vector2 at)
    {
        if (mark.gameObject.activeSelf) mark.rectTransform.anchoredPosition = at;
    }

    private static Vector2 Flat(Vector3 at) => new(at.X, at.Y);
}
