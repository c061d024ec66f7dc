using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;

namespace Emberwild.Game.World;

/// <summary>
/// Draws its object's sprite only while the player is within <see cref="DrawDistance"/> units; the object itself
/// stays active, only the drawing stops.
/// </summary>
public sealed class RenderSystem : Behaviour
{
    /// <summary>World units from the player within which the sprite is drawn.</summary>
    public const float DrawDistance = 10f;

    private SpriteRenderer spriteRenderer = null!;
    [NonSerialized] private PositionCache? _at;

    protected override void Start()
    {
        spriteRenderer = gameObject.GetComponent<SpriteRenderer>()!;
        // Culled sprites stand still: their place is worked out again only when something moves them.
        _at = new PositionCache(transform);
    }

    protected override void OnDestroy() => _at?.Unwatch();

    protected override void Update()
    {
        var player = PlayerController.instance!.transform.position;
        var at = _at!.Position;
        float dx = at.X - player.X, dy = at.Y - player.Y;
        bool near = MathF.Sqrt(dx * dx + dy * dy) < DrawDistance;
        if (spriteRenderer.enabled != near) spriteRenderer.enabled = near;
    }
}
