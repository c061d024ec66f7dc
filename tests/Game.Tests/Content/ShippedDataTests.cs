/*
 * Pins down what the game's data files say and how the loader refuses bad ones. The first tests
 * load the shipped files and compare chosen values with numbers written here. The rest work on a
 * DataFolderCopy: each row of Faults names one edit and the full message it must cause, and a last
 * test removes a file altogether. Nothing is kept between tests, as each loads the data or makes
 * its copy anew.
 */
using Emberwild.Content.Ads;
using Emberwild.Content.Building;
using Emberwild.Content.Loading;
using Emberwild.Content.Quests;
using Emberwild.Content.Trade;
using Emberwild.Game.Quests;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// These tests are tied to the wording of the data files as well as to the loader. Changing a
/// pinned number calls for the same change here. Adding or removing a line in a data file moves the
/// lines below it, so the messages in Faults that point further down must be renumbered, and
/// rewording a line that Faults searches for means updating its search text too.
/// </summary>
public class ShippedDataTests
{
    /// <summary>
    /// There is no assertion because the load itself is the test: it passes unless LoadShipped
    /// throws. When this one fails, the other tests that load the shipped data fail with it, so it
    /// is the one to read first.
    /// </summary>
    [Fact]
    public void The_shipped_data_files_load_without_a_fault() => GameDataLoader.LoadShipped();

    [Fact]
    public void The_survival_numbers_read_as_the_file_gives_them()
    {
        var survival = GameDataLoader.LoadShipped().Survival;
        // The numbers are compared as one tuple, so a failure prints the whole group, and position
        // matters: health and hunger maximum, hunger and health fall rate, then starting gold.
        // Exact comparison of the floats works because whole numbers of this size have no rounding
        // error.
        Assert.Equal((100f, 100f, 4f, 10f, 0), (survival.PlayerHealthMax, survival.PlayerHungerMax,
            survival.HungerFallRate, survival.HealthFallRate, survival.StartingGold));
        // The game begins on day 1 at hour 8. The loader accepts a start hour from 0 to 24, as the
        // first row of Faults shows by trying 25.
        Assert.Equal((1, 8f, 4, 6), (survival.StartDay, survival.StartHour, survival.UnitPerHour, survival.TotalNightHours));
    }

    [Fact]
    public void The_druids_shop_and_the_video_rewards_read_as_the_files_give_them()
    {
        var data = GameDataLoader.LoadShipped();
        Assert.Equal("Druid", data.Shop.Speaker);
        // Item, pieces and price, in the order the file lists them: its line "Torch 1 for 20"
        // becomes ("Torch", 1, 20). The whole list is compared, so an offer added, dropped or
        // moved fails here, as does a changed price.
        Assert.Equal([new("Bread", 2, 15), new("Torch", 1, 20), new("BasicAxe", 1, 30), new("Health Potion", 1, 40), new("BasicBow", 1, 60)],
            data.Shop.Offers);
        // The number of lines and the first line's exact wording are fixed; the second and third
        // can be reworded without touching this test.
        Assert.Equal(3, data.Shop.Talk.Count);
        Assert.Equal("Welcome, traveller. Mind the woods: their ghosts wake even by day.", data.Shop.Talk[0]);
        // The pair follows "gold = 200" and "health = 50" in rewards.txt, gold first.
        Assert.Equal(new(200, 50f), data.Rewards);
    }

    [Fact]
    public void The_quests_read_in_file_order_with_their_goals()
    {
        var quests = GameDataLoader.LoadShipped().Quests;
        // The first quest is compared in full, to prove that the description, goal, target and
        // count land in the right members. The last value is the count the goal asks for, here 5
        // logs.
        Assert.Equal(new QuestEntry("Collect 5 wood logs", 20, GoalType.gathering, "WoodLog", 5), quests.Fixed[0]);
        // The sequence must match in order and number. The loader insists on three fixed quests as
        // well: Faults has one edit that makes a fourth and one that leaves two, and both are
        // refused.
        Assert.Equal(["Collect 5 wood logs", "Craft a pickaxe", "Build a campfire"], quests.Fixed.Select(q => q.Description));
        Assert.Equal(10, quests.Pool.Count);
        // Index 4 is the fifth pool quest in file order, so a quest inserted above it breaks this
        // line. It was picked for its goal: opening counts no named thing, and the loader refuses
        // a target for it.
        Assert.Equal(new QuestEntry("Open 2 chests", 40, GoalType.opening, "", 2), quests.Pool[4]);
    }

    /// <summary>
    /// The members of FireKind follow the fields light-range, warmth and hunger-fall. The torch's
    /// block in the file reads 2.5, 1 and 2, which gives FireKind(2.5f, 1f, 2f); two fields read in
    /// swapped order would show here, since the three numbers differ.
    /// </summary>
    [Fact]
    public void The_fire_numbers_read_as_the_file_gives_them()
    {
        var fire = GameDataLoader.LoadShipped().Fire;
        Assert.Equal(new FireKind(3.5f, 1.5f, 1f), fire.Campfire);
        Assert.Equal(new FireKind(2.5f, 1f, 2f), fire.Torch);
    }

    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "survival.txt", "start-hour = 8 ", "start-hour = 25", "survival.txt line 15, column 14: 25 is out of range (0 to 24)" },
        { "survival.txt", "[camera]", "[camera]\nzoom = 2", "survival.txt line 21, column 1: unknown field 'zoom' in camera" },
        { "survival.txt", "[camera]", "[weather]", "survival.txt line 1, column 1: missing block [camera]" },
        { "shop.txt", "Bread 2 for", "Bread 0 for", "shop.txt line 6, column 15: 0 is out of range (1 to 99)" },
        { "shop.txt", "Torch 1 for 20", "Torch 1 for -20", "shop.txt line 7, column 21: -20 is out of range (1 to 100000)" },
        { "shop.txt", "BasicAxe 1 for", "Axe 1 for", "shop.txt line 8, column 9: no item named 'Axe'" },
        { "shop.txt", "BasicBow 1 for 60", "BasicBow 1, 60", "shop.txt line 10, column 9: 'BasicBow 1, 60' is not an offer: write the item, the pieces, 'for' and the price" },
        { "shop.txt", "[druid]", "[druid]\n[druid]", "shop.txt line 5, column 7: druid is given twice (first on line 4)" },
        { "quests.txt", "target = BasicPickaxe\ncount = 1", "target = BasicPickaxe\ncount = 0", "quests.txt line 20, column 9: 0 is out of range (1 to 1000)" },
        { "quests.txt", "target = Berry", "target = Berries", "quests.txt line 70, column 10: no item named 'Berries'" },
        { "quests.txt", "target = SnowGhost", "target = FireGhost", "quests.txt line 49, column 10: no ghost kind named 'FireGhost' (there are: DarkGhost, SnowGhost)" },
        { "quests.txt", "target = Box", "target = Bush", "quests.txt line 37, column 10: no breakable thing named 'Bush' (there are: Tree, Rock, Box)" },
        { "quests.txt", "goal = opening", "goal = opening\ntarget = Chest", "quests.txt line 55, column 10: the opening goal counts no named thing: leave out 'target'" },
        { "quests.txt", "goal = buying", "goal = shopping", "quests.txt line 64, column 8: 'shopping' is not one of: kill, gathering, crafting, building, destroying, buying, finding, opening" },
        { "quests.txt", "[pool Craft a bow]", "[pool Craft a pickaxe]", "quests.txt line 73, column 7: the quest 'Craft a pickaxe' is given twice (first on line 16)" },
        { "quests.txt", "[pool Destroy 5 rocks]", "[fixed Destroy 5 rocks]", "quests.txt line 28, column 1: only 3 [fixed] quests are handed out; make this one a [pool] quest" },
        { "quests.txt", "[fixed Build a campfire]", "[pool Build a campfire]", "quests.txt line 1, column 1: 3 [fixed] quests are needed, found 2" },
        { "pointer.txt", "size = 56", "size = 2", "pointer.txt line 4, column 8: 2 is out of range (8 to 200)" },
        { "pointer.txt", "cover = 415 0 865 76", "cover = 865 0 415 76", "pointer.txt line 15, column 9: a cover's right and bottom must lie past its left and top" },
        { "rewards.txt", "health = 50", "health = 0", "rewards.txt line 5, column 10: 0 is out of range (1 to 10000)" },
        { "rewards.txt", "gold = 200", "gold = 200\ngold = 300", "rewards.txt line 5, column 1: 'gold' is given twice in video (first on line 4)" },
        { "survival.txt", "seconds = 20 ", "seconds = 0 ", "survival.txt line 24, column 11: 0 is out of range (0.1 to 3600)" },
        { "survival.txt", "steps = 23 ", "steps = 2.5 ", "survival.txt line 33, column 9: '2.5' is not a whole number" },
        { "ghosts.txt", "health = 25", "health = -5", "ghosts.txt line 12, column 10: -5 is out of range (0.1 to 100000)" },
        { "ghosts.txt", "coins = 3 ", "coins = three ", "ghosts.txt line 37, column 9: 'three' is not a whole number" },
        { "ghosts.txt", "start-fade = 0.1 ", "start-fade = 0 ", "ghosts.txt line 42, column 14: 0 is out of range (1E-05 to 1)" },
        { "ghosts.txt", "[ghost SnowGhost]", "[ghost FireGhost]", "ghosts.txt line 11, column 8: no ghost kind named 'FireGhost' (there are: DarkGhost, SnowGhost)" },
        { "ghosts.txt", "[shot BasicSnowBall]", "[shot BasicMagicBall]", "ghosts.txt line 24, column 7: shot BasicMagicBall is given twice (first on line 18)" },
        { "ghosts.txt", "kind = DarkGhost ", "kind = PaleGhost ", "ghosts.txt line 50, column 8: no ghost kind named 'PaleGhost'" },
        { "ghosts.txt", "damage-per-second = 20 ", "damage-per-second = 0 ", "ghosts.txt line 47, column 21: 0 is out of range (0.1 to 100000)" },
        { "ghosts.txt", "[shot BasicSnowBall]", "[shot BasicSnowBall]\nfreezes = yes", "ghosts.txt line 25, column 1: unknown field 'freezes' in shot BasicSnowBall" },
        { "combat.txt", "bare-hand-damage = 4 ", "bare-hand-damage = -4 ", "combat.txt line 6, column 20: -4 is out of range (0 to 100000)" },
        { "combat.txt", "speed = 10 ", "speed = 10\nspeed = 12 ", "combat.txt line 11, column 1: 'speed' is given twice in arrow (first on line 10)" },
        { "combat.txt", "[hit-shake]", "[arrow]\n[hit-shake]", "combat.txt line 14, column 7: arrow is given twice (first on line 9)" },
        { "player.txt", "range = 0.6 ", "range = 0 ", "player.txt line 4, column 9: 0 is out of range (0.05 to 10)" },
        { "player.txt", "pop-rise = 0.4 ", "pop-rise = 0.4\npop-fade = 1 ", "player.txt line 9, column 1: unknown field 'pop-fade' in pick-up" },
        { "hud.txt", "money-seconds = 0.4 ", "money-seconds = soon ", "hud.txt line 5, column 17: 'soon' is not a number" },
        { "hud.txt", "seconds = 1.8 ", "seconds = 1.8\nseconds = 2 ", "hud.txt line 5, column 1: 'seconds' is given twice in messages (first on line 4)" },
        { "tutorial.txt", "clearance = 1.2", "clearance = 11", "tutorial.txt line 7, column 13: 11 is out of range (0 to 10)" },
        { "tutorial.txt", "distance = 2 ", "distance = -2 ", "tutorial.txt line 4, column 12: -2 is out of range (0.1 to 100)" },
        { "tutorial.txt", "materials-spacing = 0.45", "materials-spacing = 0", "tutorial.txt line 14, column 21: 0 is out of range (0.1 to 2)" },
        { "fire.txt", "warmth = 1.5 ", "warmth = -1 ", "fire.txt line 6, column 10: -1 is out of range (0 to 50)" },
        { "fire.txt", "[fire Torch]", "[fire Brazier]", "fire.txt line 9, column 7: no built fire named 'Brazier' (there are: Campfire, Torch)" },
        { "fire.txt", "[fire Torch]", "[fire Campfire]", "fire.txt line 9, column 7: fire Campfire is given twice (first on line 4)" },
        { "fire.txt", "[fire Torch]\nlight-range = 2.5\nwarmth = 1\nhunger-fall = 2", "", "fire.txt line 1, column 1: missing block [fire Torch]" },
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
        { "hits.txt", "[wrong-tool Rock]", "[wrong-tool Box]", "hits.txt line 44, column 13: hit Box takes any tool: no tool is wrong for it" },
        { "hits.txt", "[wrong-tool Rock]", "[wrong-tool Stump]", "hits.txt line 44, column 13: no [hit Stump] block" },
        { "hits.txt", "sound = BoxBreak", "sound = Crunch", "hits.txt line 50, column 9: no sound named 'Crunch'" },
        { "hits.txt", "[break Box]", "[break Rock]", "hits.txt line 49, column 8: hit Rock gives its break sound already" },
        { "resources.txt", "[fade Tree]", "[fade Bush]", "resources.txt line 52, column 7: no resource named 'Bush'" },
        { "resources.txt", "opacity = 0.4", "opacity = 1.5", "resources.txt line 53, column 11: 1.5 is out of range (0 to 1)" },
        { "items.txt", "[title WoodLog]", "[title Plank]", "items.txt line 113, column 8: no item named 'Plank'" },
        { "loot.txt", "roll = 99", "roll = 0", "loot.txt line 7, column 8: 0 is out of range (1 to 10000)" },
        { "loot.txt", "most-draws = 5", "most-draws = 1", "loot.txt line 9, column 14: 1 is out of range (2 to 100)" },
        { "loot.txt", "Rope 10", "Rope 30", "loot.txt line 10, column 80: the finds add up to 100, more than the roll of 99" },
        { "loot.txt", "Rope 10", "Stone 1", "loot.txt line 10, column 80: Stone is found twice in the chest" },
        { "loot.txt", "Bread 10", "Cake 10", "loot.txt line 10, column 70: no item named 'Cake'" },
        { "loot.txt", "spill = Stone", "spill = Gravel", "loot.txt line 11, column 9: no item named 'Gravel'" },
        { "layers.txt", "touches = Player, Blocking", "touches = Player, Blockers", "layers.txt line 32, column 19: no layer named 'Blockers'" },
        { "layers.txt", "number = 16 ", "number = 15 ", "layers.txt line 35, column 10: layer 15 is already GhostShot" },
        { "layers.txt", "number = 9 ", "number = 8 ", "layers.txt line 10, column 10: layer Blocking must be 9" },
        { "layers.txt", "number = 16 ", "number = 32 ", "layers.txt line 35, column 10: 32 is out of range (0 to 31)" },
        { "layers.txt", "[layer PickUp]", "[layer Loot]", "layers.txt line 1, column 1: missing [layer PickUp]: the game puts colliders on it" },
        { "prompts.txt", "sign = \"[{Use}|", "sign = \"[{Open}|", "prompts.txt line 38, column 8: no action named 'Open'" },
        { "prompts.txt", "Pause: {Pause} ", "Pause: {Pause} {Horizontal Vertcal} ", "prompts.txt line 32, column 8: no axis named 'Vertcal'" },
        { "prompts.txt", "Move: {Horizontal Vertical}", "Move: {Horizontal Vertical Up}", "prompts.txt line 27, column 8: {...} names one action, two axes (across, then up) or four actions (up, down, left, right)" },
        { "prompts.txt", "card = \"Put the bread", "# card = \"Put the bread", "prompts.txt line 12, column 1: the tutorial has 9 steps, one card each; this gives 8" },
        { "control-names.txt", "[key OemPlus]", "[key OemPluss]", "control-names.txt line 7, column 6: no key is named 'OemPluss'" },
        { "control-names.txt", "[pad DPadUp]", "[key DPadUp]", "control-names.txt line 99, column 6: no key is named 'DPadUp'" },
        { "control-names.txt", "[stick LeftStickX]", "[pad LeftStickX]", "control-names.txt line 123, column 6: no gamepad button or stick push is named 'LeftStickX'" },
        { "control-names.txt", "as = \"+\"", "as = \" \"", "control-names.txt line 8, column 6: the words shown are empty" },
        { "control-names.txt", "[mouse Right]", "[mouse Rihgt]", "control-names.txt line 139, column 8: no mouse button is named 'Rihgt'" },
        { "control-names.txt", "[row Horizontal right]", "[row Horizontal rihgt]", "control-names.txt line 148, column 6: no row of the controls page is named 'Horizontal rihgt'" },
        { "hints.txt", "the right stick] to place", "the right stick to place", "hints.txt line 5, column 8: '[' is never closed" },
    };

    /// <summary>
    /// One edit can break several rules, and the exact message also fixes which of them speaks
    /// first. Renaming [item Torch] to [item Lamp] leaves the game without a torch, yet the
    /// expected message is about Lamp, at its own line; renaming [item Berry] to [item Cherry] is
    /// reported as the missing Berry. Reordering the loader's checks can therefore fail rows whose
    /// rule still holds. In loot.txt, Rope 30 brings the finds to 100, while the shipped 10 brings
    /// them to 80, within the roll of 99.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_an_edited_file_stops_the_load_at_its_place(string file, string from, string to, string message)
    {
        // Each row edits a folder of its own, disposed when the test ends, so an edit never
        // reaches the next row or the tests that read the shipped files.
        using var copy = new DataFolderCopy();
        // The edit has to come before the load that Fault reports on, which the chained call
        // ensures. The text is compared whole, so file name, line, column, wording and the listed
        // choices are all part of what the loader promises to whoever edits the data.
        Assert.Equal(message, copy.Edit(file, from, to).Fault());
    }

    /// <summary>
    /// A file that is not there goes through the same reporting as a fault inside one: the message
    /// starts with the file's name and a position, so a reader learns which file to restore.
    /// </summary>
    [Fact]
    public void A_missing_file_is_reported_by_name()
    {
        using var copy = new DataFolderCopy();
        // File.Delete does not complain about a file that does not exist, so a misspelt name here
        // would leave the folder complete and show up only in the assertion below.
        File.Delete(Path.Combine(copy.Folder, "survival.txt"));
        Assert.StartsWith("survival.txt line 1, column 1: the file is missing", copy.Fault());
    }
}
