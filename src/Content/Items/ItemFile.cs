using Emberwild.Content.Loading;
using Emberwild.Game.Inventory;

namespace Emberwild.Content.Items;

/// <summary>
/// Reads items.txt: one [item Name] block per item, the fields its kind uses and no others, and a [title Name]
/// for each item whose own name is not what the player should read.
/// </summary>
public static class ItemFile
{
    public const string Name = "items.txt";

    /// <param name="hasSprite">Whether a sprite of that name exists, for the icon and map pictures.</param>
    public static ItemKinds Read(DataFile file, Func<string, bool> hasSprite, ItemDemands demands)
    {
        var all = new List<ItemKind>();
        foreach (var block in file.Blocks("item"))
        {
            if (block.Name.Length == 0) throw block.Fault("an item needs a name: [item Name]");
            var kind = block.Value("kind");
            var type = kind.Choice<ItemType>();
            if (type == ItemType.tool && !demands.CanHold(block.Name))
                throw kind.Fault($"the archer has no animations for holding a tool named '{block.Name}'");
            if (type == ItemType.placeable && !demands.CanBuild(block.Name))
                throw kind.Fault($"nothing is built from a placeable named '{block.Name}'");
            all.Add(new ItemKind
            {
                Name = block.Name,
                Type = type,
                Stackable = block.YesNo("stacks"),
                Icon = Sprite(block.Value("icon"), hasSprite),
                Map = Sprite(block.Value("map"), hasSprite),
                Food = type == ItemType.food ? block.Number("food", 0, 10000) : 0f,
                Heal = type == ItemType.potion ? block.Whole("heal", 0, 10000) : 0,
                Damage = type == ItemType.tool ? block.Number("damage", 0, 10000) : 0f,
                Wear = type == ItemType.tool ? block.Whole("wear", 1, 100000) : 0f,
            });
            block.Done();
        }
        foreach (var block in file.Blocks("title"))
        {
            int at = all.FindIndex(k => k.Name == block.Name);
            if (at < 0) throw block.Header.Fault($"no item named '{block.Name}'");
            all[at] = all[at] with { Title = block.Text("text") };
            block.Done();
        }
        var items = new ItemKinds(all);
        foreach (var name in demands.Named)
            if (!items.Has(name)) throw file.Fault($"missing [item {name}]: the game asks for it");
        return items;
    }

    private static string Sprite(DataValue value, Func<string, bool> hasSprite) =>
        hasSprite(value.Text) ? value.Text : throw value.Fault($"no sprite named '{value.Text}'");
}
