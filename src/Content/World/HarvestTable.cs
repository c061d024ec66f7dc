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
}
