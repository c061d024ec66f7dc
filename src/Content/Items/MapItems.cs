using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Items;

/// <summary>
/// Things lying in the meadow when the game starts: the first axe (trees fall only to an axe, and making one
/// takes logs), logs and stones beside the start, and clusters of logs, stones, flax, berries and coins further
/// out — enough of each for the opening quests and the pool after them, none under the player's feet.
/// </summary>
public static class MapItems
{
    public static readonly IReadOnlyList<(string Name, Vector2 At)> Meadow =
    [
        ("BasicAxe", new(2.6f, -1.3f)),
        ("WoodLog", new(-2.2f, -1.0f)), ("WoodLog", new(-2.9f, -1.7f)), ("WoodLog", new(-1.7f, -2.0f)),
        ("WoodLog", new(-5.5f, 1.0f)), ("WoodLog", new(-6.0f, 0.3f)),
        ("WoodLog", new(-12f, 5f)), ("WoodLog", new(-12.6f, 5.7f)), ("WoodLog", new(-11.5f, 6.2f)), ("WoodLog", new(-12.2f, 6.6f)),
        ("WoodLog", new(13f, 7f)), ("WoodLog", new(13.7f, 7.5f)), ("WoodLog", new(12.6f, 8.1f)),
        ("WoodLog", new(11f, -8f)), ("WoodLog", new(11.7f, -8.6f)), ("WoodLog", new(12.3f, -7.9f)),
        ("WoodLog", new(-14f, -9f)), ("WoodLog", new(-14.6f, -9.5f)),
        ("Stone", new(1.6f, 1.5f)), ("Stone", new(2.2f, 0.8f)),
        ("Stone", new(15f, -2f)), ("Stone", new(15.6f, -2.6f)), ("Stone", new(16.2f, -1.8f)),
        ("Stone", new(-16f, 1f)), ("Stone", new(-16.5f, 1.7f)), ("Stone", new(-15.4f, 2.2f)),
        ("Stone", new(2f, -9.5f)), ("Stone", new(2.7f, -10f)), ("Stone", new(1.4f, -10.3f)),
        ("Flax", new(-5f, 9f)), ("Flax", new(-5.6f, 9.6f)), ("Flax", new(-4.3f, 9.9f)), ("Flax", new(-5.1f, 10.5f)),
        ("Flax", new(7f, 10f)), ("Flax", new(7.6f, 10.6f)), ("Flax", new(8.2f, 10f)),
        ("Flax", new(-8f, -10f)), ("Flax", new(-8.6f, -10.6f)), ("Flax", new(-7.4f, -10.8f)),
        ("Flax", new(18.5f, 4.5f)), ("Flax", new(19.1f, 5.1f)),
        ("Berry", new(-1.1f, 2.6f)), ("Berry", new(-0.4f, 3.1f)), ("Berry", new(-1.7f, 3.3f)),
        ("Berry", new(10f, 11f)), ("Berry", new(10.6f, 11.5f)), ("Berry", new(9.5f, 11.8f)),
        ("Berry", new(-18f, -4f)), ("Berry", new(-18.6f, -4.5f)), ("Berry", new(-17.5f, -5f)),
        ("Berry", new(16f, -11f)), ("Berry", new(16.6f, -11.5f)), ("Berry", new(15.5f, -11.9f)),
        ("Berry", new(0f, 12f)), ("Berry", new(0.6f, 12.5f)),
        ("Money", new(3.6f, -3.1f)), ("Money", new(-3.4f, 2.1f)),
        ("Money", new(-20f, 10f)), ("Money", new(20f, -12f)), ("Money", new(0f, -13f)),
    ];

    /// <summary>Spawns each listed item's map form at its spot.</summary>
    public static void Place(IReadOnlyList<(string Name, Vector2 At)> items)
    {
        foreach (var (name, at) in items)
        {
            var template = Resources.Load<GameObject>(ItemTemplates.MapFormsPath + name)!;
            EngineObject.Instantiate(template, new Vector3(at, 0f));
        }
    }
}
