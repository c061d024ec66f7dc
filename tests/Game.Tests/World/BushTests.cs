/*
 * Plays a fruit bush through its cycle in a headless scene, with the player walked up to it and
 * away again. xUnit builds a new instance for each test case, so each starts with its own
 * inventory scene, camera and ripe bush, already stepped one frame. Tests move the player first,
 * since the take button shows only near a ripe bush, then take by tap, key or gamepad and read the
 * result from the inventory slots and the bush's sprite. Ripening is driven by running the host
 * for a stretch of game time.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Tests.Inventory;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.World;

/// <summary>A fruit bush's cycle: ripe with a take button near the player, taken by a tap, bare for 30 s, ripe again.</summary>
[Collection("Runtime")]
public sealed class BushTests : IDisposable
{
    private static readonly Vector3 BushAt = new(-4f, -2f, 0f); // its button clear of the test scene's panels
    private readonly InventoryFixture _f = new();
    private readonly BushFruits _bush;
    /// <summary>
    /// Two separate instances, because the tests tell bare from ripe by reference with Assert.Same.
    /// </summary>
    private readonly Sprite _bare = new("bare", new PixelImage(16, 16));
    private readonly Sprite _ripe = new("ripe", new PixelImage(16, 16));

    public BushTests()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        _bush = TestBush.Build(BushAt, _bare, _ripe);
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    private GameObject Button => _bush.takeButton;
    private Sprite? Shown => _bush.GetComponent<SpriteRenderer>()!.sprite;
    /// <summary>
    /// Worked out from the button's transform at each read, so it still gives the spot while the
    /// button is hidden.
    /// </summary>
    private Vector2 ButtonOnScreen => WorldButtonPoint.Of(Button.transform.position);

    /// <summary>
    /// Adds up stack amounts over all slots; an empty slot or another item counts as 0.
    /// </summary>
    private int Berries() => _f.Scene.AllSlots.Sum(s => s.HeldItem is { itemName: "Berry" } i ? i.amount : 0);

    private void StandBy() => _f.WalkTo(BushAt + new Vector3(-0.8f, 0f, 0f));

    /// <summary>
    /// From the bush at (-4, -2) this is 6 across and 4 up, about 7.2 units off, against 0.8 in
    /// StandBy.
    /// </summary>
    private void StandAway() => _f.WalkTo(new Vector3(2f, 2f, 0f));

    [Fact]
    public void A_ripe_bush_shows_its_button_near_the_player_and_a_tap_takes_all_its_fruit()
    {
        Assert.True(_bush.hasFruits);
        Assert.Same(_ripe, Shown);
        Assert.False(Button.activeSelf);
        // Read before the take, since the number differs from one ripening to the next.
        int fruit = _bush.amountOfFruits;

        StandBy();
        Assert.True(Button.activeSelf);
        _f.Click(ButtonOnScreen);

        Assert.Equal(fruit, Berries());
        Assert.False(_bush.hasFruits);
        Assert.Same(_bare, Shown);
        Assert.False(Button.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_use_key_or_gamepad_A_beside_a_ripe_bush_takes_its_fruit(bool gamepad)
    {
        int fruit = _bush.amountOfFruits;
        StandBy();
        Assert.True(Button.activeSelf);
        if (gamepad) _f.Host.Tap(GamepadButton.A);
        else _f.Host.Tap(Microsoft.Xna.Framework.Input.Keys.E);

        Assert.Equal(fruit, Berries());
        Assert.False(_bush.hasFruits);
        Assert.False(Button.activeSelf);
    }

    [Fact]
    public void With_the_inventory_open_A_is_its_focus_s_and_takes_nothing_while_E_still_takes()
    {
        int fruit = _bush.amountOfFruits;
        StandBy();
        _f.Scene.InvButton.PressInvBtn();
        _f.Host.Step(2);
        Assert.Same(_f.Scene.KeyControl.group, EventSystem.current.Focus.Top);

        // A goes first: E empties the bush, after which a press that takes nothing would prove
        // nothing.
        _f.Host.Tap(GamepadButton.A);
        Assert.True(_bush.hasFruits);
        _f.Host.Tap(Microsoft.Xna.Framework.Input.Keys.E);
        Assert.Equal(fruit, Berries());
    }

    [Fact]
    public void The_bush_ripens_30_s_after_a_take_and_the_button_returns_with_the_next_stay_without_leaving()
    {
        StandBy();
        _f.Click(ButtonOnScreen);
        _f.Host.Run(29.5f);
        Assert.False(_bush.hasFruits);

        // 29.5 s falls short of the 30 s wait; 0.6 s more makes 30.1 s and passes it.
        _f.Host.Run(0.6f);
        Assert.True(_bush.hasFruits);
        Assert.Same(_ripe, Shown);
        Assert.True(Button.activeSelf); // the player never left: the stay report brought it back
    }

    [Fact]
    public void A_bare_bush_switched_off_with_its_map_section_ripens_again_once_switched_back_on()
    {
        StandBy();
        _f.Click(ButtonOnScreen);
        StandAway();
        _f.Host.Run(10f);
        _bush.gameObject.SetActive(false);   // the player walked far off: its section goes dark
        // Twice the ripening time, so a bush still bare afterwards shows that time switched off
        // does not ripen it.
        _f.Host.Run(60f);
        _bush.gameObject.SetActive(true);
        Assert.False(_bush.hasFruits);

        // Long enough for a whole 30 s wait counted from switching on, so the test does not depend
        // on the 10 s run earlier.
        _f.Host.Run(30.1f);
        Assert.True(_bush.hasFruits);
        Assert.Same(_ripe, Shown);
    }

    [Fact]
    public void A_held_finger_takes_once_and_the_next_take_waits_for_the_next_ripening()
    {
        StandBy();
        var touches = _f.Host.Input.Touches;
        touches.Add(new Touch { fingerId = 0, position = ButtonOnScreen, phase = TouchPhase.Began });
        _f.Host.Step();
        int first = Berries();
        // Same finger and place, now held rather than newly down; the 30 frames end long before
        // the bush could ripen again.
        touches[0] = new Touch { fingerId = 0, position = ButtonOnScreen, phase = TouchPhase.Stationary };
        _f.Host.Step(30);
        Assert.Equal(first, Berries());
        touches.Clear();
    }

    [Fact]
    public void Leaving_hides_the_button_of_a_ripe_bush_and_a_tap_elsewhere_takes_nothing()
    {
        StandBy();
        _f.Click(ButtonOnScreen + new Vector2(200f, 0f));
        Assert.True(_bush.hasFruits);

        StandAway();
        Assert.False(Button.activeSelf);
        // The player is out of reach and the button hidden, so this taps the place where it stood.
        _f.Click(ButtonOnScreen);
        Assert.Equal(0, Berries());
    }

    [Fact]
    public void A_full_inventory_loses_the_fruit_and_the_bush_is_bare_all_the_same()
    {
        _f.FillWithRope();
        StandBy();
        _f.Click(ButtonOnScreen);

        Assert.Equal(0, Berries());
        Assert.False(_bush.hasFruits);
        Assert.True(_f.Says(InventoryFixture.FullMessage));
    }

    [Fact]
    public void A_ripe_bush_holds_two_three_or_four_fruit_never_five()
    {
        var seen = new HashSet<int>();
        StandBy();
        for (int round = 0; round < 40; round++)
        {
            seen.Add(_bush.amountOfFruits);
            // Empties the bush directly, without button or inventory, so that the run below brings
            // a newly drawn amount.
            _bush.Emptied();
            _f.Scene.Player.hunger.CurrentVal = 100f; // twenty minutes in the field: keep the player fed
            _f.Host.Run(30.1f);
        }
        // Fails on an amount outside 2 to 4, and also if one of the three never turned up in the
        // 40 rounds.
        Assert.Equal(new[] { 2, 3, 4 }, seen.OrderBy(n => n));
    }
}
