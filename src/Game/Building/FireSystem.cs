using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Player;

namespace Emberwild.Game.Building;

/// <summary>
/// Travels with the player: near a built campfire hunger falls by 1 a step, near a built torch by 2, and by 4
/// again after leaving; a warmth indicator shows meanwhile. Fires not yet built never warm.
/// </summary>
public sealed class FireSystem : Behaviour
{
    public const string CampfireTag = "Campfire";
    public const string TorchTag = "Torch";
    public const float CampfireRate = 1f;
    public const float TorchRate = 2f;
    public const float ColdRate = 4f;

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
        SetRate(ColdRate);
        warmFireObj.SetActive(false);
    }

    /// <summary>Sets the fire's rate when <paramref name="other"/> is a built fire; true if it was.</summary>
    private static bool Warm(Collider2D other)
    {
        if (!IsBuiltFire(other)) return false;
        SetRate(other.CompareTag(CampfireTag) ? CampfireRate : TorchRate);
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
