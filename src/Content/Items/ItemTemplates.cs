using Emberwild.Engine.Core;
using Emberwild.Game.Names;

namespace Emberwild.Content.Items;

/// <summary>
/// Registers every item's templates by resource path: the item object ("Items/" + name), its map form
/// ("Prefabs/" + name), the built campfire and torch ("Prefabs/Placeables/" + name) and the placement
/// rectangle. Templates are built on first load, outside every scene.
/// </summary>
public static class ItemTemplates
{
    public const string PlacementRectanglePath = "Prefabs/PlacementRectangle";

    /// <summary>What each placeable item is built as.</summary>
    private static readonly Dictionary<string, Func<GameObject>> BuiltForms = new(StringComparer.Ordinal)
    {
        ["Campfire"] = BuiltObjectBuilder.Campfire,
        ["Torch"] = BuiltObjectBuilder.Torch,
    };

    /// <summary>Whether a placeable of that name has a built form.</summary>
    public static bool Builds(string placeable) => BuiltForms.ContainsKey(placeable);

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var entry in GameContent.Data.Items.All)
        {
            var s = entry;
            resources.RegisterFactory(ResourcePaths.Item(s.Name), () => ItemObjectBuilder.Build(s));
            resources.RegisterFactory(ResourcePaths.MapForm(s.Name),
                () => MapFormBuilder.Build(s, (GameObject)resources.Load(ResourcePaths.Item(s.Name))!));
        }
        foreach (var (name, build) in BuiltForms) resources.RegisterFactory(ResourcePaths.Placeable(name), build);
        resources.RegisterFactory(PlacementRectanglePath, PlacementRectangle.Build);
    }
}
