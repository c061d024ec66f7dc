using Emberwild.Engine.Core;

namespace Emberwild.Content.Items;

/// <summary>
/// Registers every item's templates by resource path: the item object ("Items/" + name), its map form
/// ("Prefabs/" + name), the built campfire and torch ("Prefabs/Placeables/" + name) and the placement
/// rectangle. Templates are built on first load, outside every scene.
/// </summary>
public static class ItemTemplates
{
    public const string ItemsPath = "Items/";
    public const string MapFormsPath = "Prefabs/";
    public const string BuiltPath = "Prefabs/Placeables/";
    public const string PlacementRectanglePath = "Prefabs/PlacementRectangle";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        foreach (var entry in ItemTable.All)
        {
            var s = entry;
            resources.RegisterFactory(ItemsPath + s.Name, () => ItemObjectBuilder.Build(s));
            resources.RegisterFactory(MapFormsPath + s.Name,
                () => MapFormBuilder.Build(s, (GameObject)resources.Load(ItemsPath + s.Name)!));
        }
        resources.RegisterFactory(BuiltPath + "Campfire", BuiltObjectBuilder.Campfire);
        resources.RegisterFactory(BuiltPath + "Torch", BuiltObjectBuilder.Torch);
        resources.RegisterFactory(PlacementRectanglePath, PlacementRectangle.Build);
    }
}
