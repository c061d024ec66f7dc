/*
 * Assembles the fruit bush that HarvestTemplates registers as a template and copies for each bush
 * it spawns. The root carries the picture, the pick-up reach and the BushFruits behaviour, while
 * two children hold the solid foot and the take button. Reach, ripening time and fruit counts come
 * from the harvest data, so that must be loaded before Build runs.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// A fruit bush: its sprite and the reach the player's pick-up range meets, a solid foot, and the take button
/// floating above it (drawn unlit, so it reads at night too).
/// </summary>
internal static class BushBuilder
{
    private static Sprite Bare => SpriteSheets.Shipped.Get("Bush");
    private static Sprite Ripe => SpriteSheets.Shipped.Get("BerryBush");
    private static Sprite Button => SpriteSheets.Shipped.Get("TakeButton");

    public static GameObject Build(GameObject fruit)
    {
        var root = new GameObject("FruitBush");
        root.AddComponent<SpriteRenderer>().sprite = Ripe;
        var reach = root.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        var numbers = GameContent.Data.Harvest;
        reach.radius = numbers.BushReach;
        reach.offset = new Vector2(0f, 0.4f);

        // Must stay the first child and at the root's own position: HarvestTemplates.Spawn
        // subtracts the first child's local position, so with the button first a bush would stand
        // 1.45 units too low.
        var foot = new GameObject("Foot") { layer = Physics2D.BlockingLayer };
        foot.transform.SetParent(root.transform, false);
        var solid = foot.AddComponent<BoxCollider2D>();
        solid.size = new Vector2(0.7f, 0.35f);
        // Half the height is 0.175, so the solid part spans 0.025 to 0.375 above the root.
        solid.offset = new Vector2(0f, 0.2f);

        var take = new GameObject("TakeButton");
        take.transform.SetParent(root.transform, false);
        take.transform.localPosition = new Vector3(0f, 1.45f, 0f);
        var sprite = take.AddComponent<SpriteRenderer>();
        sprite.sprite = Button;
        sprite.shader = ShaderRole.Default;
        sprite.sortingOrder = 5;
        // Centred on the button, this trigger covers heights 1.0 to 1.9 above the root.
        var tap = take.AddComponent<CircleCollider2D>();
        tap.isTrigger = true;
        tap.radius = 0.45f;
        take.AddComponent<TakeButtonBush>();

        var bush = root.AddComponent<BushFruits>();
        bush.bush = Bare;
        bush.bushWithFruits = Ripe;
        bush.fruitItermPrefab = fruit;
        bush.takeButton = take;
        bush.ripeningSeconds = numbers.RipeningSeconds;
        bush.fewestFruits = numbers.FewestFruits;
        bush.mostFruits = numbers.MostFruits;
        return root;
    }
}
