/*
 * Breaks one value at a time in the game's data tables and checks that loading reports exactly
 * that fault. Each row of Faults names a file, the text to replace, its replacement and the full
 * message expected. The test makes a DataFolderCopy, applies the edit and compares what Fault
 * returns. The rows quote real text and real line numbers from the tables, so they have to follow
 * when those files change.
 */
namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The item, recipe, hit, resource and loot files: an edit that breaks one stops the load at the value at fault,
/// whether it is a number out of range, a name no item, sprite, sound or resource has, or a duplicate.
/// </summary>
public class TableFileTests
{
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "items.txt", "damage = 7", "damage = -1", "items.txt line 80, column 10: -1 is out of range (0 to 10000)" },
        { "items.txt", "wear = 30", "wear = 0", "items.txt line 89, column 8: 0 is out of range (1 to 100000)" },
        { "items.txt", "kind = potion", "kind = drink", "items.txt line 105, column 8: 'drink' is not one of: food, material, tool, placeable, potion" },
        { "items.txt", "icon = Bread", "icon = Baguette", "items.txt line 55, column 8: no sprite named 'Baguette'" },
        { "items.txt", "map = BreadMap", "map = Bread Map", "items.txt line 56, column 7: no sprite named 'Bread Map'" },
        { "items.txt", "[item Rope]", "[item Stone]", "items.txt line 32, column 7: item Stone is given twice (first on line 14)" },
        { "items.txt", "[item BasicSword]", "[item BasicSword]\nfood = 3", "items.txt line 76, column 1: unknown field 'food' in item BasicSword" },
        { "items.txt", "[item BasicSword]", "[item Sword]", "items.txt line 76, column 8: the archer has no animations for holding a tool named 'Sword'" },
        { "items.txt", "[item Torch]", "[item Lamp]", "items.txt line 98, column 8: nothing is built from a placeable named 'Lamp'" },
        { "items.txt", "[item Berry]", "[item Cherry]", "items.txt line 1, column 1: missing [item Berry]: the game asks for it" },
        { "recipes.txt", "needs = Grain 3", "needs = Wheat 3", "recipes.txt line 26, column 9: no item named 'Wheat'" },
        { "recipes.txt", "[recipe Bread]", "[recipe Cake]", "recipes.txt line 25, column 9: no item named 'Cake'" },
        { "recipes.txt", "needs = Flax 2", "needs = Flax 0", "recipes.txt line 17, column 14: 0 is out of range (1 to 999)" },
        { "recipes.txt", "needs = Flax 2", "needs = Flax 2, Flax 1", "recipes.txt line 17, column 17: Flax is needed twice in recipe Rope" },
        { "recipes.txt", "needs = Flax 2", "", "recipes.txt line 16, column 1: recipe Rope needs at least one material: needs = Item N, ..." },
        { "recipes.txt", "[recipe Rope]", "[recipe Torch]", "recipes.txt line 19, column 9: recipe Torch is given twice (first on line 16)" },
        { "resources.txt", "health = 14", "health = 0", "resources.txt line 14, column 10: 0 is out of range (1 to 100000)" },
        { "resources.txt", "size = 0.9 0.55", "size = 0.9", "resources.txt line 16, column 8: expected 2 numbers, found 1" },
        { "resources.txt", "[resource Grain]", "[resource Wheat]", "resources.txt line 25, column 11: no resource named 'Wheat' (the game builds Tree, Rock, Flax, Grain, Box)" },
        { "resources.txt", "[resource Grain]", "[resource Flax]", "resources.txt line 25, column 11: resource Flax is given twice (first on line 19)" },
        { "resources.txt", "push-point = 0.1", "", "resources.txt line 31, column 1: missing field 'push-point' in resource Box" },
        { "resources.txt", "size = 0.5 0.35", "size = 0.5 0.35\npush-speed = 3", "resources.txt line 11, column 1: unknown field 'push-speed' in resource Tree" },
        { "resources.txt", "most-fruits = 4", "most-fruits = 1", "resources.txt line 48, column 15: 1 is out of range (2 to 99)" },
        { "hits.txt", "reach = 0.55", "reach = -1", "hits.txt line 5, column 9: -1 is out of range (0.05 to 5)" },
        { "hits.txt", "tools = BasicAxe, BasicPickaxe", "tools = BasicAxe, Bread", "hits.txt line 4, column 19: Bread is no tool" },
        { "hits.txt", "tool = BasicPickaxe", "tool = Pickaxe", "hits.txt line 20, column 8: no item named 'Pickaxe'" },
        { "hits.txt", "sound = RockDestruction", "sound = RockCrash", "hits.txt line 23, column 9: no sound named 'RockCrash'" },
        { "hits.txt", "drops = Grain", "drops = Grain, Hay", "hits.txt line 31, column 16: no item named 'Hay'" },
        { "hits.txt", "[hit Grain]", "[hit Flax]", "hits.txt line 30, column 6: hit Flax is given twice (first on line 26)" },
        { "hits.txt", "[hit Grain]", "[hit Stump]", "hits.txt line 30, column 6: no resource named 'Stump'" },
        { "hits.txt", "[hit Box]\ndrops = Berry, Bread\nquest = yes", "", "hits.txt line 1, column 1: missing [hit Box]" },
        { "hits.txt", "[hit Box]\ndrops = Berry, Bread", "[hit Box]\nhit-sound = AxeHit\ndrops = Berry, Bread", "hits.txt line 35, column 1: unknown field 'hit-sound' in hit Box" },
        { "loot.txt", "roll = 99", "roll = 0", "loot.txt line 7, column 8: 0 is out of range (1 to 10000)" },
        { "loot.txt", "most-draws = 5", "most-draws = 1", "loot.txt line 9, column 14: 1 is out of range (2 to 100)" },
        { "loot.txt", "Rope 10", "Rope 30", "loot.txt line 10, column 80: the finds add up to 100, more than the roll of 99" },
        { "loot.txt", "Rope 10", "Stone 1", "loot.txt line 10, column 80: Stone is found twice in the chest" },
        { "loot.txt", "Bread 10", "Cake 10", "loot.txt line 10, column 70: no item named 'Cake'" },
        { "loot.txt", "spill = Stone", "spill = Gravel", "loot.txt line 11, column 9: no item named 'Gravel'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_an_edited_table_stops_the_load_at_its_place(string file, string from, string to, string message)
    {
        // Made anew for each row, so one row's edit cannot cause or hide the fault of another, and
        // disposed even when the assertion fails.
        using var copy = new DataFolderCopy();
        // The whole message is compared, so a change of wording, range, line or column in the
        // loader shows up here.
        Assert.Equal(message, copy.Edit(file, from, to).Fault());
    }
}
