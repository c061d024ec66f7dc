using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Building;

/// <summary>
/// The reach of a fire's light, on the fire's root. Night ghosts keep out of every built one, and do not shoot
/// at a player standing in one. Built fires are listed while they are active, so a ghost asks a short list.
/// </summary>
public sealed class FireLightZone : Behaviour
{
    private static readonly List<FireLightZone> active = [];

    /// <summary>The light's middle (the light object).</summary>
    public Transform center = null!;
    /// <summary>How far the light reaches, world units.</summary>
    public float range;
    /// <summary>The fire body's animator, whose "Placed" flag says the fire is built.</summary>
    public Animator placed = null!;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);

    private bool Built => placed != null && placed.GetBool(Placement.PlacedParameter);

    /// <summary>The built fire whose light holds <paramref name="point"/> (widened by <paramref name="margin"/>), if any.</summary>
    public static FireLightZone? Around(Vector2 point, float margin)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var zone = active[i];
            if (!zone.Exists() || !zone.Built) continue;
            float reach = zone.range + margin;
            if (Vector2.DistanceSquared(point, zone.Middle) < reach * reach) return zone;
        }
        return null;
    }

    public Vector2 Middle => new(center.position.X, center.position.Y);
}
