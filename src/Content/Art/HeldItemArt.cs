namespace Emberwild.Content.Art;

/// <summary>The held items: three tools, the bow at rest and drawn, and the builder's hammer and crate.</summary>
public static class HeldItemArt
{
    public static HeldItem Axe { get; } = new("Axe", HeldItemGrids.Axe, HeldItemGrids.AxeGrip);
    public static HeldItem Pickaxe { get; } = new("Pickaxe", HeldItemGrids.Pickaxe, HeldItemGrids.PickaxeGrip);
    public static HeldItem Sword { get; } = new("Sword", HeldItemGrids.Sword, HeldItemGrids.SwordGrip);
    public static HeldItem Hammer { get; } = new("Hammer", HeldItemGrids.Hammer, HeldItemGrids.HammerGrip);
    public static HeldItem Bow { get; } = new("Bow", HeldItemGrids.Bow, HeldItemGrids.BowGrip);
    public static HeldItem BowDrawn { get; } = new("BowDrawn", HeldItemGrids.BowDrawn, HeldItemGrids.BowDrawnGrip);
    public static HeldItem Crate { get; } = new("Crate", HeldItemGrids.Crate, HeldItemGrids.CrateGrip);
}
