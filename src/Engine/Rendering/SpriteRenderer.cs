using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;
using Transform = Emberwild.Engine.Core.Transform;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Draws a sprite at its transform. Sorted by sorting layer, then order, then by y (lower on screen in front).
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    [SerializeField] private Sprite? _sprite;

    /// <summary>The picture drawn; a bigger one may move the renderer to the grid's list of wide sprites.</summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            _registry?.Grid.Moved(this);
        }
    }
    public Color color = Color.White;
    public int sortingLayer;
    public int sortingOrder;
    public bool flipX;
    public bool flipY;
    public ShaderRole shader = ShaderRole.Lit;
    /// <summary>
    /// A flat-colour sprite only: a ring one canvas pixel wide round its silhouette in this colour, so a white
    /// figure stays visible on white ground. Transparent (the default) draws none.
    /// </summary>
    public Color outline = Color.Transparent;
    /// <summary>World y offset of the point used for depth sorting (e.g. a tree sorts by its foot).</summary>
    public float sortOffsetY;
    /// <summary>
    /// The point this sprite sorts by instead of its own position: the base point of a figure made of several
    /// sprites (the archer's legs and torso), so the figure passes in front of or behind others as one.
    /// </summary>
    public Transform? sortPoint;
    /// <summary>Drawing order among sprites that sort at the same point (legs 0, then torso 1).</summary>
    public int orderInFigure;
    /// <summary>
    /// World units the picture is drawn away from its transform, for looks only (a hit's shake): colliders,
    /// depth sorting and the sprite grid keep the transform's own spot.
    /// </summary>
    public Vector2 drawOffset;

    /// <summary>The world y this sprite sorts by: its sort point's, or its own, plus <see cref="sortOffsetY"/>.</summary>
    public float SortY => (sortPoint ?? transform).position.Y + sortOffsetY;

    /// <summary>World-space box of the drawn sprite (empty when there is no sprite).</summary>
    public BoundingBox2 bounds
    {
        get
        {
            if (sprite == null) return new BoundingBox2(transform.position.ToVector2(), Vector2.Zero);
            var scale = transform.lossyScale;
            var size = sprite.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var min = transform.position.ToVector2() + sprite.Offset * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return new BoundingBox2(min + size / 2f, size);
        }
    }

    // Where the renderer's sprite grid keeps it (see SpriteGrid); _seq is 0 while it is not registered.
    [NonSerialized] internal int _seq;
    [NonSerialized] internal long _cell;
    [NonSerialized] internal int _cellSlot = -1;
    [NonSerialized] internal bool _wide;
    [NonSerialized] private RenderRegistry? _registry;
    [NonSerialized] private readonly Action<Transform> _onMoved;

    public SpriteRenderer() => _onMoved = OnMoved;

    protected internal override void OnEnable()
    {
        _registry = Runtime.Current.Rendering;
        _registry.AddSprite(this);
        transform.ListenForMoves(_onMoved);
    }

    protected internal override void OnDisable()
    {
        transform.StopListeningForMoves(_onMoved);
        _registry?.RemoveSprite(this);
        _registry = null;
    }

    private void OnMoved(Transform _) => _registry?.Grid.Moved(this);
}
