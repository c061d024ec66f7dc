namespace Emberwild.Content.Items;

/// <summary>The radius of an item's pick-up (every item's own numbers are in items.txt, the built fires' in fire.txt).</summary>
public static class ItemTable
{
    /// <summary>Radius of a map item's pick-up trigger, world units.</summary>
    public const float PickUpRadius = 0.35f;
}
