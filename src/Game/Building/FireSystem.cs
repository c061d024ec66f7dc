using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;

namespace Emberwild.Game.Building;

/// <summary>
/// Travels with the player: near a built campfire hunger falls by <see cref="campfireRate"/> a step, near a built
/// torch by <see cref="torchRate"/>, and by <see cref="coldRate"/> again after leaving; a warmth indicator shows
/// meanwhile. Fires not yet built never warm.
/// </summary>
public sealed class FireSystem : Behaviour
{
    public const string CampfireTag = "Campfire";
    public const string TorchTag = "Torch";

    /// <summary>Hunger per tick near a built campfire.</summary>
    public float campfireRate;
    /// <summary>Hunger per tick near a built torch.</summary>
    public float torchRate;
    /// <summary>Hunger per tick once the player has left a fire: the rate a run starts with.</summary>
    public float coldRate;

    /// <summary>Shown while the player is warmed by a built fire.</summary>
    public GameObject warmFireObj = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Warm(other)) return;
        warmFireObj.SetActive(true);
    }

    protected override void OnTriggerStay2D(Collider2D other) => Warm(other);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!IsBuiltFire(other)) return;
        SetRate(coldRate);
        warmFireObj.SetActive(false);
    }

    /// <summary>Sets the fire's rate when <paramref name="other"/> is a built fire; true if it was.</summary>
    private bool Warm(Collider2D other)
    {
        if (!IsBuiltFire(other)) return false;
        SetRate(other.CompareTag(CampfireTag) ? campfireRate : torchRate);
        return true;
    }

    /// <summary>A fire's collider whose animator says "Placed"; without an animator it counts as not built.</summary>
    public static bool IsBuiltFire(Collider2D other)
    {
        if (!other.CompareTag(CampfireTag) && !other.CompareTag(TorchTag)) return false;
        var anim = other.GetComponent<Animator>();
        return anim != null && anim.GetBool(Placement.PlacedParameter);
    }

    private static void SetRate(float rate)
    {
        var player = PlayerController.instance;
        if (player.Exists()) player.hungerFallRate = rate;
    }
}
