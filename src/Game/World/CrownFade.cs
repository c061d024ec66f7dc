using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Fades a tall sprite (a tree) while the player or an active ghost (a section's or a night one) stands behind it, inside its picture and
/// beyond its foot, so no one is lost from sight behind a crown; it comes back when they step out.
/// </summary>
public sealed class CrownFade : Behaviour
{
    /// <summary>Opacity, 0 to 1, while someone is behind.</summary>
    public float behindOpacity = 1f;
    /// <summary>Seconds a full fade takes, either way; 0 fades at once.</summary>
    public float fadeSeconds;
    /// <summary>Nobody farther than this from the player is looked for: only what is on screen matters.</summary>
    public float lookDistance = 12f;

    [NonSerialized] private SpriteRenderer? _sprite;
    [NonSerialized] private PositionCache? _foot;
    [NonSerialized] private float _opacity = 1f;

    /// <summary>The opacity now, 1 when nobody is behind.</summary>
    public float Opacity => _opacity;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        // Trees stand still: where the foot is needs working out once, not every frame.
        _foot = new PositionCache(transform);
    }

    protected override void OnDestroy() => _foot?.Unwatch();

    protected override void Update()
    {
        if (_sprite == null) return;
        float target = AnyoneBehind() ? behindOpacity : 1f;
        if (_opacity != target)
        {
            float step = fadeSeconds > 0f ? Time.deltaTime / fadeSeconds : 1f;
            _opacity = _opacity < target ? MathF.Min(target, _opacity + step) : MathF.Max(target, _opacity - step);
        }
        // A hit's flash resets the colour; the fade is laid on again the next frame.
        byte alpha = (byte)MathF.Round(_opacity * 255f);
        if (_sprite.color.A != alpha) _sprite.color = new Color(_sprite.color, alpha);
    }

    private bool AnyoneBehind()
    {
        var player = PlayerController.instance;
        if (player == null) return false;
        var p = player.transform.position;
        var foot = _foot!.Position;
        float dx = p.X - foot.X, dy = p.Y - foot.Y;
        if (dx * dx + dy * dy > lookDistance * lookDistance) return false;
        var box = _sprite!.bounds;
        // The player is drawn by their figure's base point, a little above their own: the same point decides
        // here, or they could stand drawn behind the crown, head hidden, and the tree not fade.
        float drawnAt = player.spriteRendererBottom is { } legs ? legs.SortY : p.Y;
        if (drawnAt > foot.Y && box.Contains(new Vector2(p.X, p.Y))) return true;
        var registry = EnableDisableEnemies.instance;
        if (registry != null)
        {
            // Only a ghost that is on counts, and those are few: the registry knows which they may be.
            for (int i = 0; i < registry.MaybeOnCount; i++)
            {
                var ghost = registry.MaybeOn(i);
                if (ghost.Exists() && ghost!.gameObject.activeSelf && IsBehind(ghost.position, box, foot.Y)) return true;
            }
        }
        // Night ghosts are no section's, so they are looked for apart.
        var night = NightGhosts.instance;
        if (!night.Exists()) return false;
        for (int i = 0; i < night.Places; i++)
            if (night.Walker(i) is { } walker && walker.Exists() && IsBehind(walker.transform.position, box, foot.Y)) return true;
        return false;
    }

    // Behind: above the foot (so drawn under the sprite) and within the picture.
    private static bool IsBehind(Vector3 at, BoundingBox2 box, float footY) =>
        at.Y > footY && box.Contains(new Vector2(at.X, at.Y));
}
