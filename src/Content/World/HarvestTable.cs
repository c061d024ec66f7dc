namespace Emberwild.Content.World;

/// <summary>
/// The numbers of the things to harvest (starting values from the content guide; tune them here after play):
/// hit points per resource, the bushes' reach, and the tool's striking area.
/// </summary>
public static class HarvestTable
{
    public const int TreeHealth = 12;
    public const int RockHealth = 14;
    public const int FlaxHealth = 4;
    public const int GrainHealth = 4;
    public const int BoxHealth = 8;

    /// <summary>How near the player's pick-up range must come for a ripe bush to offer its fruit.</summary>
    public const float BushReach = 0.9f;
    /// <summary>Radius of the swing's striking area, half a unit ahead of the player's feet.</summary>
    public const float ToolHitRadius = 0.55f;
    /// <summary>
    /// The striking area sits this far above the feet: the blow lands at the archer's waist, so a trunk that looks
    /// within reach is within reach.
    /// </summary>
    public const float ToolHitHeight = 0.35f;

    /// <summary>Impulse of a swing on a box: its speed the moment it is struck, units per second (mass 1).</summary>
    public const float PushThrust = 5f;
    /// <summary>Seconds a struck box slides before it stands still again.</summary>
    public const float PushTime = 0.25f;
    /// <summary>How fast a sliding box slows, so it comes to rest rather than stopping dead.</summary>
    public const float PushDrag = 10f;
    /// <summary>
    /// Where a box's root stands above its foot, the point a push is taken from. The strike point sits half a
    /// unit out from the player's own point, which is 0.2 below the middle of the player's feet; a box's point as
    /// far below the middle of its solid part keeps every box the player can touch beyond the strike point, so no
    /// push turns back towards the player.
    /// </summary>
    public const float PushPointHeight = 0.1f;
}
