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
        resources.RegisterFactory(ResourcePaths.Placeable("Campfire"), BuiltObjectBuilder.Campfire);
        resources.RegisterFactory(ResourcePaths.Placeable("Torch"), BuiltObjectBuilder.Torch);
        resources.RegisterFactory(PlacementRectanglePath, PlacementRectangle.Build);
    }
}
