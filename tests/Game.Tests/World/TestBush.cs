/*
 * Builds a bush in code for tests that need one without loading content, and hands back its
 * BushFruits component with sprites, berry template and button wired.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Tests.Inventory;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>A ripe berry bush built as content builds one: its reach trigger, and the take button above it.</summary>
internal static class TestBush
{
    public static BushFruits Build(Vector3 at, Sprite bare, Sprite ripe)
    {
        var root = new GameObject("FruitBush");
        root.transform.position = at;
        root.AddComponent<SpriteRenderer>();
        var reach = root.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        reach.radius = 1f;
        var take = new GameObject("TakeButton");
        take.transform.SetParent(root.transform, false);
        // The button's circle spans 1.1 to 1.9 above the root, clear of the reach circle that ends
        // at 1.
        take.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        var tap = take.AddComponent<CircleCollider2D>();
        tap.isTrigger = true;
        tap.radius = 0.4f;
        take.AddComponent<TakeButtonBush>();
        var bush = root.AddComponent<BushFruits>();
        // These fields are set after AddComponent, so code that runs while the component is being
        // added cannot see them.
        bush.bush = bare;
        bush.bushWithFruits = ripe;
        bush.fruitItermPrefab = InventoryFixture.Template("Berry");
        bush.takeButton = take;
        return bush;
    }
}
