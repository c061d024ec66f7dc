/*
 * Registers a factory for the arrow and for each burst path, and fits a HitShake to a body that
 * takes hits. Register hands over lambdas, so the sprites, item damage and combat numbers inside
 * them are looked up when a factory runs, not when it is registered. The arrow's factory loads the
 * arrow-hit burst through the same registry, which ties those two paths together.
 */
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
    /// <summary>The item whose damage an arrow deals.</summary>
    public const string ArrowItem = "BasicBow";
    public const string ArrowPath = "Prefabs/Arrow";
    public const string ArrowHitPath = "Effects/ArrowHit";
    public const string TreeBurstPath = "Effects/TreeBurst";
    public const string RockBurstPath = "Effects/RockBurst";
    public const string FlaxBurstPath = "Effects/FlaxBurst";
    public const string GrainBurstPath = "Effects/GrainBurst";
    public const string BoxBurstPath = "Effects/BoxBurst";

    /// <summary>
    /// A property rather than a field, so the shipped sheets are asked for at each use and not when
    /// this class is first touched.
    /// </summary>
    private static SpriteBook Bits => SpriteSheets.Shipped;

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        r.RegisterFactory(ArrowHitPath, () => Build("ArrowHit", 0f, 0.35f, 2.5f,
            new Piece(Bits.Get("Splinter"), 3), new Piece(Bits.Get("Spark"), 3)));
        r.RegisterFactory(TreeBurstPath, () => Build("TreeBurst", 1.4f, 1.1f, 4f,
            new Piece(Bits.Get("Leaf"), 18), new Piece(Bits.Get("Splinter"), 8)));
        r.RegisterFactory(RockBurstPath, () => Build("RockBurst", 0.4f, 0.8f, 3.5f,
            new Piece(Bits.Get("StoneChip"), 16)));
        r.RegisterFactory(FlaxBurstPath, () => Build("FlaxBurst", 0.4f, 0.8f, 2.6f,
            new Piece(Bits.Get("Fibre"), 14)));
        r.RegisterFactory(GrainBurstPath, () => Build("GrainBurst", 0.4f, 0.8f, 2.6f,
            new Piece(Bits.Get("Husk"), 10), new Piece(Bits.Get("Fibre"), 6)));
        r.RegisterFactory(BoxBurstPath, () => Build("BoxBurst", 0.4f, 0.9f, 3.5f,
            new Piece(Bits.Get("Plank"), 8), new Piece(Bits.Get("Splinter"), 8)));
        // The damage comes from the ArrowItem entry in the items data, so changing that item's
        // damage changes the arrow too. The path loaded here must yield a GameObject, or the cast
        // throws. The template carries no speed, because the shooter sets the body's velocity.
        r.RegisterFactory(ArrowPath, () => ProjectileBuilder.Build(new ProjectileBuilder.Kind(
            "Arrow", Bits.Get("Arrow"), GameContent.Data.Items.Get(ArrowItem).Damage, TagNames.Enemy, "Arrow",
            (GameObject)r.Load(ArrowHitPath)!, GameContent.Data.Combat.ArrowRadius, GameContent.Data.Layers.PlayerShot)));
    }

    /// <summary>The shake of a struck thing, on the body its hits land on, moving these pictures.</summary>
    public static HitShake AddHitShake(GameObject body, params SpriteRenderer[] sprites)
    {
        var shake = body.AddComponent<HitShake>();
        shake.sprites = sprites;
        shake.seconds = GameContent.Data.Combat.ShakeSeconds;
        // ShakePixels counts art pixels while the amplitude is in world units, hence the division:
        // were there 16 pixels to the unit, a shake of 2 pixels would become 0.125.
        shake.amplitude = GameContent.Data.Combat.ShakePixels / Sprite.PixelsPerUnit;
        return shake;
    }
}
