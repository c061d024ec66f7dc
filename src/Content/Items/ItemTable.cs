namespace Emberwild.Content.Items;

/// <summary>The numbers of the built fires and of an item's pick-up (every item's own numbers are in items.txt).</summary>
public static class ItemTable
{
    // Built fires: light reach in world units, warmth reach (the trigger the player's fire sense meets),
    // and how far the light's range breathes either way.
    public const float CampfireLightRange = 3.5f;
    public const float TorchLightRange = 2.5f;
    public const float FireLightIntensity = 0.9f;
    public const float FireFlicker = 0.18f;
    public const float CampfireWarmthRadius = 1.5f;
    public const float TorchWarmthRadius = 1.0f;

    /// <summary>Radius of a map item's pick-up trigger, world units.</summary>
    public const float PickUpRadius = 0.35f;
}
