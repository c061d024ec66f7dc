/*
 * Moves the player in and out of the trigger circles of fires and reads the hunger rate and the
 * warm indicator that FireSystem sets. Each fire is a root with a tagged child, whose tag selects
 * the rate and whose "Placed" animator flag says whether it counts. Contacts arrive in the physics
 * step, so each move is followed by a short run of the host.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Building;
using Emberwild.Game.Tests.Combat;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Building;

/// <summary>Built fires slow hunger while the player stands in their reach; unbuilt ones do nothing.</summary>
[Collection("Runtime")]
public sealed class WarmthTests : IDisposable
{
    private readonly CombatFixture _f = new();
    private readonly GameObject _indicator = new("WarmIndicator");

    public WarmthTests()
    {
        var root = _f.Player.gameObject;
        // The combat fixture parks the player at (-20, -20); the fires here are laid out around
        // the origin, so the player is brought back first.
        root.transform.position = Vector3.Zero;
        root.AddComponent<CircleCollider2D>().radius = 0.3f;
        var fire = root.AddComponent<FireSystem>();
        fire.warmFireObj = _indicator;
        Harvesting.SetWarmth(fire, GameContent.Data);
        _indicator.SetActive(false);
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>A fire as built objects carry it: the first child with the tag, the reach and the "Placed" animator.</summary>
    private GameObject Fire(string tag, Vector2 at, bool placed = true, bool animator = true)
    {
        var root = new GameObject(tag);
        root.transform.position = new Vector3(at, 0f);
        var body = new GameObject(tag) { tag = tag };
        body.transform.SetParent(root.transform, false);
        var reach = body.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        reach.radius = 1.5f;
        if (animator)
        {
            var anim = body.AddComponent<Animator>();
            anim.runtimeAnimatorController = new AnimatorControllerBuilder(tag).Bool("Placed").State("Burning", null).Build();
            anim.SetBool("Placed", placed);
        }
        return root;
    }

    private float Rate => _f.Player.hungerFallRate;

    private void Walk(Vector2 to)
    {
        // The player is set down at the target at once, without crossing the ground between, and
        // 0.1 seconds let the enter, stay or exit arrive.
        _f.Player.transform.position = new Vector3(to, 0f);
        _f.Host.Run(0.1f);
    }

    [Theory]
    [InlineData("Campfire", 1f)]
    [InlineData("Torch", 2f)]
    public void Near_a_built_fire_hunger_slows_and_leaving_sets_four_whatever_it_was(string tag, float near)
    {
        Fire(tag, new Vector2(5f, 0f));
        // Starting from 7 shows that leaving sets a fixed 4 and does not restore the earlier rate.
        _f.Player.hungerFallRate = 7f;

        // The player stands 0.5 from the fire's centre, inside its 1.5 reach; the next walk ends
        // 10 away, well outside it.
        Walk(new Vector2(4.5f, 0f));
        Assert.Equal(near, Rate);
        Assert.True(_indicator.activeSelf);

        Walk(new Vector2(-5f, 0f));
        Assert.Equal(4f, Rate);
        Assert.False(_indicator.activeSelf);
    }

    [Fact]
    public void Near_a_built_fire_the_hunger_step_takes_the_slower_rate()
    {
        Fire("Campfire", new Vector2(1f, 0f));
        _f.Host.Run(0.1f);
        float before = _f.Player.hunger.CurrentVal;

        // The timer step is called directly, so the loss is exactly one step: at the campfire's
        // rate of 1, hunger drops by 1.
        _f.Player.HungerFallRate(); // one step of the player's hunger timer

        Assert.Equal(before - 1f, _f.Player.hunger.CurrentVal);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fire_not_yet_built_or_without_an_animator_neither_warms_nor_shows_the_indicator(bool placed, bool animator)
    {
        // The rate is set to 4 beforehand, so a fire that warmed would show as a change to 1.
        _f.Player.hungerFallRate = 4f;
        Fire("Campfire", new Vector2(0.5f, 0f), placed, animator);
        _f.Host.Run(0.2f);

        Assert.Equal(4f, Rate);
        Assert.False(_indicator.activeSelf);
    }

    [Fact]
    public void Between_two_fires_each_stay_sets_its_own_rate_and_leaving_one_sets_four_until_the_next_stay()
    {
        // Both fires are 1 unit from the player and reach 1.5, so both touch at once. The last
        // stay to run decides the rate, which is why either 1 or 2 is accepted.
        Fire("Campfire", new Vector2(-1f, 0f));
        var torch = Fire("Torch", new Vector2(1f, 0f));
        _f.Host.Run(0.2f);
        Assert.Contains(Rate, new[] { 1f, 2f });

        torch.transform.GetChild(0).gameObject.SetActive(false); // the torch's reach goes: its exit sets 4 at once
        Assert.Equal(4f, Rate);
        // One short run is enough for a physics step, in which the campfire alone is left to set
        // its 1.
        _f.Host.Run(0.05f);
        Assert.Equal(1f, Rate); // the campfire's next stay
    }
}
