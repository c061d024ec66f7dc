using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Items;

/// <summary>
/// Things lying in the meadow when the game starts: the first axe (trees fall only to an axe, and making one
/// takes logs), a few logs and stones, berries and a couple of coins — all a few steps from the start, none
/// under the player's feet.
/// </summary>
public static class MapItems
{
    public static readonly IReadOnlyList<(string Name, Vector2 At)> Meadow =
    [
        ("BasicAxe", new(2.6f, -1.3f)),
        ("WoodLog", new(-2.2f, -1.0f)),
        ("WoodLog", new(-2.9f, -1.7f)),
        ("WoodLog", new(-1.7f, -2.0f)),
        ("Stone", new(1.6f, 1.5f)),
        ("Stone", new(2.2f, 0.8f)),
        ("Berry", new(-1.1f, 2.6f)),
        ("Berry", new(-0.4f, 3.1f)),
        ("Berry", new(-1.7f, 3.3f)),
        ("Money", new(3.6f, -3.1f)),
        ("Money", new(-3.4f, 2.1f)),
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
