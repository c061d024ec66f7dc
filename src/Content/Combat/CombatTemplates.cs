using Emberwild.Content.Art;
using Emberwild.Content.Items;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Combat.BurstBuilder;

namespace Emberwild.Content.Combat;

/// <summary>
/// The arrow and the bursts of every break and hit, by resource path, so scenes and other templates share
/// one copy of each.
/// </summary>
public static class CombatTemplates
{
    public const string ArrowPath = "Prefabs/Arrow";
    public const string ArrowHitPath = "Effects/ArrowHit";
    public const string TreeBurstPath = "Effects/TreeBurst";
    public const string RockBurstPath = "Effects/RockBurst";
    public const string FlaxBurstPath = "Effects/FlaxBurst";
    public const string GrainBurstPath = "Effects/GrainBurst";
    public const string BoxBurstPath = "Effects/BoxBurst";

    private static readonly Lazy<Sprite> arrow = new(() => Bit("Arrow", HarvestArt.Arrow));

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        r.RegisterFactory(ArrowHitPath, () => Build("ArrowHit", 0f, 0.35f, 2.5f,
            new Piece(Bit("Splinter", HarvestArt.Splinter), 3), new Piece(Bit("Spark", HarvestArt.Spark), 3)));
        r.RegisterFactory(TreeBurstPath, () => Build("TreeBurst", 1.4f, 1.1f, 4f,
            new Piece(Bit("Leaf", HarvestArt.Leaf), 18), new Piece(Bit("Splinter", HarvestArt.Splinter), 8)));
        r.RegisterFactory(RockBurstPath, () => Build("RockBurst", 0.4f, 0.8f, 3.5f,
            new Piece(Bit("StoneChip", HarvestArt.StoneChip), 16)));
        r.RegisterFactory(FlaxBurstPath, () => Build("FlaxBurst", 0.4f, 0.8f, 2.6f,
            new Piece(Bit("Fibre", HarvestArt.Fibre), 14)));
        r.RegisterFactory(GrainBurstPath, () => Build("GrainBurst", 0.4f, 0.8f, 2.6f,
            new Piece(Bit("Husk", HarvestArt.Husk), 10), new Piece(Bit("Fibre", HarvestArt.Fibre), 6)));
        r.RegisterFactory(BoxBurstPath, () => Build("BoxBurst", 0.4f, 0.9f, 3.5f,
            new Piece(Bit("Plank", HarvestArt.Plank), 8), new Piece(Bit("Splinter", HarvestArt.Splinter), 8)));
        r.RegisterFactory(ArrowPath, () => ProjectileBuilder.Build(new ProjectileBuilder.Kind(
            "Arrow", arrow.Value, GameContent.Data.Items.Get("BasicBow").Damage, TagNames.Enemy, "Arrow",
            (GameObject)r.Load(ArrowHitPath)!, Radius: 0.15f)));
    }
}
