/*
 * Drops items and coins into a headless inventory scene, brings the player into contact with them,
 * and checks what changes: gold, slots, the quest counter, sounds and the pop-up copy. Tests act
 * through the fixture, which drops, gives, walks and drags, then read the result from the scene
 * objects. Contact is settled by physics, so a test that places objects by hand must step the host
 * before it asserts. The gather count is kept apart from what the slots hold, so several tests
 * compare the two after the same moves.
 */
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using static Emberwild.Game.Tests.Inventory.InventoryFixture;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>Walking onto items and coins: the pick-up range, gold paid, the quest's count and the name label.</summary>
[Collection("Runtime")]
public sealed class PickUpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so money, slots
    /// and quest count never carry over from one to the next.
    /// </summary>
    private readonly InventoryFixture _f = new();
    private InventoryScene S => _f.Scene;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_coin_dropped_onto_the_player_pays_5_to_19_gold_and_shows_the_same_amount()
    {
        for (int i = 0; i < 5; i++)
        {
            // Read anew each round because the gold adds up over the five coins; only the
            // difference is this coin's pay.
            int before = S.Player.money;
            // Lying on the player from the start: touched in the physics step before its own first frame.
            var coin = Drop("Coin", S.Player.transform.position + new Microsoft.Xna.Framework.Vector3(0.05f, 0f, 0f));
            _f.Host.FrameTime = 0.05f; // so the first frame runs physics steps before Start
            _f.Host.Step();
            _f.Host.FrameTime = Emberwild.Engine.Platform.HeadlessHost.DefaultFrameTime;

            int paid = S.Player.money - before;
            Assert.InRange(paid, 5, 19);
            Assert.Equal(S.Player.money.ToString(), S.Player.goldTextValue.text);
            // Two rounds may pay the same, say 7 and 7, so the old pop-up has to be gone before
            // this check can speak for the new coin. The run at the end of the loop sees to that.
            Assert.True(_f.Says("+" + paid));
            Assert.False(coin.Exists());
            Assert.Equal(i + 1, _f.Played("CollectMoney"));
            _f.Host.Run(0.5f); // the money pop-up goes
        }
    }

    [Fact]
    public void Only_the_players_pick_up_range_collects()
    {
        var log = Drop("WoodLog", new(5f, 5f, 0f));
        var stranger = new GameObject("Stranger");
        stranger.transform.position = new(5.05f, 5f, 0f);
        stranger.AddComponent<Rigidbody2D>();
        // The centres lie 0.05 apart and the radius is 0.3, so the two do touch; being left alone
        // is not a matter of distance.
        stranger.AddComponent<CircleCollider2D>().radius = 0.3f;
        _f.Host.Step(3);

        Assert.True(log.Exists());
        Assert.True(S.Ordinary[0].IsEmpty);
    }

    private List<PickUpPop> Pops()
    {
        var list = new List<PickUpPop>();
        foreach (var go in _f.Host.Runtime.SceneObjects)
            if (go.Exists() && go.GetComponent<PickUpPop>() is { } pop) list.Add(pop);
        return list;
    }

    /// <summary>A full bag leaves the item lying and pops nothing; once collected it leaves one swelling, rising, fading copy that goes by itself.</summary>
    [Fact]
    public void A_collected_item_pops_once_where_it_lay_and_the_pop_removes_itself()
    {
        var log = Drop("WoodLog", new(3f, 3f, 0f));
        var picture = log.transform.GetChild(0).gameObject.AddComponent<Emberwild.Engine.Rendering.SpriteRenderer>();
        picture.sprite = new Emberwild.Engine.Rendering.Sprite("Log", new Emberwild.Engine.Rendering.PixelImage(8, 8));
        // Kept now, since the log no longer exists when the pop's rise is measured against it.
        var at = picture.transform.position;
        _f.FillWithRope();
        _f.WalkOnto(log);
        Assert.True(log.Exists());
        Assert.Empty(Pops());

        S.Inventory.RemoveItem(Template("Rope"), 1);
        // Walks out of reach first, so the second walk makes a new contact with the log.
        _f.WalkTo(new(20f, 20f, 0f));
        _f.WalkOnto(log);
        Assert.False(log.Exists());
        var pop = Assert.Single(Pops());
        var look = pop.GetComponent<Emberwild.Engine.Rendering.SpriteRenderer>()!;
        Assert.Same(picture.sprite, look.sprite);
        // Halfway through its life the pop must be larger, higher and partly faded all at once.
        // The later run brings the total to one and a half lifetimes, well past its end.
        _f.Host.Run(GameContent.Data.Player.PopSeconds / 2f);
        Assert.True(pop.transform.localScale.X > 1f && pop.transform.position.Y > at.Y && look.color.A < 255);
        Assert.Equal(at.X, pop.transform.position.X);
        _f.Host.Run(GameContent.Data.Player.PopSeconds);
        Assert.Empty(Pops());
    }

    [Fact]
    public void Gathering_the_quests_item_counts_it_and_rewrites_the_counter()
    {
        _f.WalkOnto(Drop("WoodLog", new(3f, 3f, 0f)));
        _f.Give("WoodLog");
        _f.Give("Berry");

        // One log walked onto and one given make 2; the berry adds nothing.
        Assert.Equal(2, S.GatherQuest.goal.currentAmount);
        Assert.Equal("2/50", S.CounterText.text);
    }

    /// <summary>Thrown out and picked up again, however often, a gathered item has already counted.</summary>
    [Fact]
    public void Items_thrown_out_and_picked_up_again_count_once()
    {
        _f.WalkOnto(Drop("WoodLog", new(3f, 3f, 0f)));
        _f.WalkOnto(Drop("WoodLog", new(3f, -3f, 0f)));
        Assert.Equal(2, S.GatherQuest.goal.currentAmount);

        for (int round = 0; round < 3; round++)
        {
            _f.WalkTo(new(0f, 0f, 0f));
            _f.Drag(Center(S.Ordinary[0]), new(300, 400)); // off the panel: both logs land beside the player
            var lying = _f.MapObjects("WoodLog");
            Assert.Equal(2, lying.Count);
            foreach (var log in lying) _f.WalkOnto(log);
            Assert.Equal(2, Held(S.Ordinary[0])!.amount);
        }

        // Three rounds put six logs back in the bag, so counting them again would give 8 here.
        Assert.Equal(2, S.GatherQuest.goal.currentAmount);
        Assert.Equal("2/50", S.CounterText.text);
        // A fresh log still counts.
        _f.WalkOnto(Drop("WoodLog", new(3f, 3f, 0f)));
        Assert.Equal(3, S.GatherQuest.goal.currentAmount);
    }

    [Fact]
    public void Nothing_counts_when_there_was_no_room_or_the_quest_is_over()
    {
        _f.FillWithRope();
        _f.WalkOnto(Drop("WoodLog", new(3f, 3f, 0f)));
        Assert.Equal(0, S.GatherQuest.goal.currentAmount);

        // Room is made before the quest is switched off, so the second zero can only come from the
        // inactive quest.
        S.Inventory.RemoveItem(Template("Rope"), 1);
        S.GatherQuest.isActive = false;
        _f.Give("WoodLog");
        Assert.Equal(0, S.GatherQuest.goal.currentAmount);
    }

    [Theory]
    [InlineData("BasicAxe", "Axe")]
    [InlineData("BasicPickaxe", "Pickaxe")]
    [InlineData("WoodLog", "WoodLog")]
    [InlineData("Health Potion", "Health Potion")]
    [InlineData("Torch", "Torch")] // never cut short
    [InlineData("Basic", "Basic")] // only the four basic tools lose the prefix
    public void The_name_label_shortens_names_by_its_rule(string itemName, string shown) =>
        Assert.Equal(shown, Item.DisplayName(itemName));

    [Fact]
    public void The_name_label_is_written_and_hidden_before_the_first_frame()
    {
        _f.Give("BasicAxe");

        var axe = Held(S.Ordinary[0])!;
        // The label's object is inactive, yet its child's text can still be read, and no frame is
        // stepped here before the check.
        Assert.False(axe.textName.activeSelf);
        Assert.Equal("Axe", axe.textName.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
    }
}
