/*
 * Runs chests in a scene built by the fixture and checks when the key sign shows, how it sorts
 * against the player, what an opening spills and how an opening quest counts it. Most tests place
 * the player with StandAt, which also runs frames, and then read or click the chest's first child,
 * its button. Spilled loot is found by difference: Lying is called before and after an opening, so
 * the first call must come before the click or the call to Open. The last test drives a separate
 * ChestOpenSystem with a button of its own.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Inventory;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>The chests of the game scene: reach, the tap, the opening with its loot, and opening quests.</summary>
[Collection("Runtime")]
public sealed class ChestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a chest opened in one case is
    /// closed again in the next.
    /// </summary>
    private readonly GameSceneFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<Chest> Chests() => _f.All<Chest>();

    /// <summary>
    /// The button is found by its place as first child of the chest's own object. A child put
    /// before it would mislead the tests that read the sign.
    /// </summary>
    private static GameObject Button(Chest chest) => chest.transform.GetChild(0).gameObject;

    /// <summary>
    /// The frames after the move matter: the button is switched by the running scene, not by
    /// setting the position.
    /// </summary>
    private void StandAt(Vector3 at, int frames = 2)
    {
        _f.Player.transform.position = at;
        _f.Host.Step(frames);
    }

    /// <summary>Every map object (a root whose first child is a pick-up) in the scene now.</summary>
    private HashSet<GameObject> Lying()
    {
        var found = new HashSet<GameObject>();
        // Nested pick-ups are left out by the parent test, and childCount is checked before
        // GetChild(0) so that childless roots are passed over.
        foreach (var go in _f.Host.Runtime.SceneObjects)
            if (go.Exists() && go.transform.parent == null && go.transform.childCount > 0
                && go.transform.GetChild(0).gameObject.GetComponent<PickUp>() != null) found.Add(go);
        return found;
    }

    private void ClickButton(Chest chest) => _f.Click(WorldButtonPoint.Of(Button(chest)));

    /// <summary>Moves a chest's root to x = 0 (so the distance is exact) and the player beside it, <paramref name="distance"/> away.</summary>
    private Chest ChestWithPlayerAt(float distance)
    {
        var chest = Chests()[0];
        chest.transform.parent!.position = new Vector3(0f, 30f, 0f);
        StandAt(new Vector3(distance, 30f, 0f));
        return chest;
    }

    /// <summary>The key sign sorts with its chest: a player in front of the chest is drawn over it, one behind under it.</summary>
    [Theory]
    [InlineData(-0.3f, true)]
    [InlineData(0.4f, false)]
    public void The_key_sign_is_drawn_in_depth_with_its_chest(float dy, bool playerInFront)
    {
        var chest = ChestWithPlayerAt(0.5f);
        // The offset counts from the chest's own height, not its root's. Lower on the map is
        // nearer the viewer, so -0.3 puts the player in front and 0.4 behind.
        StandAt(new Vector3(0.2f, chest.transform.position.Y + dy, 0f));
        var sign = Button(chest).GetComponent<Emberwild.Engine.Rendering.SpriteRenderer>()!;
        // A hidden sign could still be sorted, so the test first makes sure that it is really on
        // show here.
        Assert.True(sign.isActiveAndEnabled);
        var torso = _f.Player.transform.Find("UpperBody")!.gameObject.GetComponent<Emberwild.Engine.Rendering.SpriteRenderer>()!;
        // With only two renderers in the list, index 1 is the one drawn last: the torso for -0.3,
        // the sign for 0.4.
        var order = new Emberwild.Engine.Rendering.SpriteDrawOrder();
        order.Add(torso);
        order.Add(sign);
        order.Sort();
        Assert.Equal(playerInFront, ReferenceEquals(order[1], torso)); // the later one is drawn on top
    }

    /// <summary>
    /// The limit itself is within reach: 1.2 shows the button and 1.21 hides it.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(1.21f, false)]
    [InlineData(0.5f, true)]
    public void The_open_button_shows_within_reach_of_the_chests_root(float distance, bool shown)
    {
        var chest = ChestWithPlayerAt(distance);
        Assert.Equal(shown, Button(chest).activeSelf);
    }

    [Fact]
    public void A_click_on_the_button_opens_the_chest_spills_its_loot_below_and_hides_the_button_for_good()
    {
        var chest = Chests()[0];
        var root = chest.transform.parent!.position;
        StandAt(root + new Vector3(1f, 0f, 0f), 120);
        // Taken after the walk and its 120 frames, so only what appears from the click onwards
        // counts as spilled.
        var before = Lying();
        int sounds = _f.Played("OpenChest");

        ClickButton(chest);
        Assert.False(chest.opened); // the button's animation plays first
        _f.Host.Step(30);

        Assert.True(chest.opened);
        Assert.Equal("ChestOpen", chest.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(sounds + 1, _f.Played("OpenChest"));
        var spilled = Lying().Except(before).ToList();
        Assert.InRange(spilled.Count, 2, 14);
        Assert.All(spilled, s => AssertBelow(chest, s.transform.position));
        Assert.False(Button(chest).activeSelf);

        // Six units is out of reach and one is within it, so a button that followed distance alone
        // would come back on here.
        StandAt(root + new Vector3(6f, 0f, 0f));
        StandAt(root + new Vector3(1f, 0f, 0f));
        Assert.False(Button(chest).activeSelf);
    }

    /// <summary>
    /// Measured from the chest's own object, not its root. For a chest at y = 30 an item must lie
    /// between 28.6 and 29, and at most one unit to either side.
    /// </summary>
    private static void AssertBelow(Chest chest, Vector3 at)
    {
        var c = chest.transform.position;
        Assert.InRange(at.X - c.X, -1f, 1f);
        Assert.InRange(at.Y - c.Y, -1.4f, -1f);
    }

    [Fact]
    public void An_opening_quest_counts_each_chest_opened_through_its_button_once()
    {
        var goal = _f.SetQuest(GoalType.opening);
        var chests = Chests();
        // Index 3 needs a scene with at least four chests.
        foreach (var chest in new[] { chests[0], chests[3] })
        {
            StandAt(chest.transform.parent!.position + new Vector3(1f, 0f, 0f), 120);
            ClickButton(chest);
            _f.Host.Step(30);
            // Called on the component directly, because the button is hidden by now and can't be
            // clicked. Were the repeat counted, the goal would stand at 4 instead of 2.
            Button(chest).GetComponent<ChestOpenButton>()!.OpenChest(); // a second end of the animation changes nothing
        }
        Assert.Equal(2, goal.currentAmount);
    }

    /// <summary>
    /// The draws sit on the edges of the table: 10 still gives Stone and 11 WoodLog, 80 still gives
    /// Rope and 81 nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "Stone")]
    [InlineData(10, "Stone")]
    [InlineData(11, "WoodLog")]
    [InlineData(50, "Money")]
    [InlineData(80, "Rope")]
    [InlineData(81, null)]
    [InlineData(99, null)]
    public void A_draw_names_the_item_of_its_line_or_nothing_past_the_table(int draw, string? item)
    {
        Assert.Equal(item, Chests()[0].Loot(draw));
    }

    [Fact]
    public void Openings_spill_two_to_fourteen_items_with_stone_and_wood_every_time()
    {
        // Only copies are opened, so the template stays closed and each copy starts closed too.
        var template = Chests()[0].transform.parent!.gameObject;
        var counts = new List<int>();
        for (int i = 0; i < 60; i++)
        {
            // Copies stand five units apart while a spill reaches one unit to either side, so
            // neighbouring heaps don't mix.
            var copy = EngineObject.Instantiate(template, new Vector3(40f + 5f * i, 40f, 0f));
            var chest = copy.GetComponentInChildren<Chest>(includeInactive: true)!;
            var before = Lying();
            chest.Open();
            chest.Open(); // an open chest stays as it is
            var spilled = Lying().Except(before).ToList();
            counts.Add(spilled.Count);
            Assert.All(spilled, s => AssertBelow(chest, s.transform.position));
            // Names are matched by their start, so a suffix on a spawned object's name does no
            // harm.
            var names = spilled.Select(s => s.name).ToList();
            Assert.Contains(names, n => n.StartsWith("Stone", StringComparison.Ordinal));
            Assert.Contains(names, n => n.StartsWith("WoodLog", StringComparison.Ordinal));
        }
        Assert.All(counts, n => Assert.InRange(n, 2, 14));
        // Two to fourteen allows 13 different counts. Sixty openings must show at least five of
        // them, which a fixed or nearly fixed spill would fail.
        Assert.True(counts.Distinct().Count() > 4, "the spill hardly varies");
    }

    [Fact]
    public void The_screen_opener_hides_its_button_without_a_chest_or_once_its_chest_is_open_or_far()
    {
        var chest = Chests()[1];
        var button = new GameObject("OpenChestButton");
        var opener = new GameObject("ChestOpenSystem").AddComponent<ChestOpenSystem>();
        opener.player = _f.Player.gameObject;
        opener.openChestButton = button;
        _f.Host.Step();
        Assert.False(button.activeSelf);
        opener.OpenChest(); // nothing chosen: nothing opens
        Assert.DoesNotContain(Chests(), c => c.opened);

        opener.chestToOpen = chest.gameObject;
        StandAt(chest.transform.position + new Vector3(1f, 0f, 0f));
        // The test switches the button on itself, so the next frame shows whether the opener
        // leaves it on at 1 unit. At 1.3 it must go off.
        button.SetActive(true);
        _f.Host.Step();
        Assert.True(button.activeSelf);
        StandAt(chest.transform.position + new Vector3(1.3f, 0f, 0f));
        Assert.False(button.activeSelf);

        // Back within reach, so distance can't be what hides the button this time: only the opened
        // chest can.
        StandAt(chest.transform.position + new Vector3(1f, 0f, 0f));
        button.SetActive(true);
        opener.OpenChest();
        _f.Host.Step();
        Assert.True(chest.opened);
        Assert.False(button.activeSelf);
    }
}
