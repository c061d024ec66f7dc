/*
 * Plays whole nights in the real game scene by setting the clock and letting the host run. Each
 * test opens a Night, which loads the scene and finds the spawner and the player, then calls Dusk
 * to bring the ghosts out. Waits are worked out from the spawn, speed and fade numbers in the game
 * data, so they follow changes made there. The player and the day count are reached through static
 * instances, so each Night must be disposed before the next one opens.
 */
using Emberwild.Content;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Building;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>The night ghosts in the real game scene: they come for the player at night, shun fire light and fade by day.</summary>
[Collection("Runtime")]
public sealed class NightGhostTests
{
    /// <summary>
    /// Owns the running game for one test; the spawner and player can be looked up only after the
    /// flow has been created with the scene.
    /// </summary>
    private sealed class Night : IDisposable
    {
        public Night()
        {
            Flow = new GameFlow("SampleScene");
            Spawner = Flow.Runtime.FindObjectOfType<NightGhosts>()!;
            Player = PlayerController.instance!;
            // Kept alive and unhurt: these tests watch where the ghosts go, not what they do to the player.
            Player.health.maxVal = 1e9f;
            Player.health.CurrentVal = 1e9f;
        }

        public GameFlow Flow { get; }
        public NightGhosts Spawner { get; }
        public PlayerController Player { get; }

        /// <summary>
        /// Raises the day only when it is too early for ghosts and never turns it back: with a
        /// first day of 2, day 1 becomes 2 and day 5 stays 5. Calling it again in the same night
        /// sets the hour back, which gives a long wait room before the fading hour.
        /// </summary>
        public void Dusk()
        {
            DaysCount.instance!.day = Math.Max(DaysCount.instance.day, Spawner.firstDay);
            Spawner.clock.currentTime = Spawner.fromHour;
        }

        /// <summary>
        /// Builds a new list on each call, so a list taken earlier does not show later spawns;
        /// objects without the component give null, which OfType drops.
        /// </summary>
        public List<NightWalker> Walkers() =>
            [.. Flow.Runtime.SceneObjects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<NightWalker>()).OfType<NightWalker>()];

        /// <summary>
        /// Measured on the map plane, without Z. With no walkers it gives the largest float instead
        /// of throwing, so a "near enough" check fails as it should.
        /// </summary>
        public float Nearest(Vector3 from) => Walkers().Select(w => Vector2.Distance(Flat(w.transform.position), Flat(from))).DefaultIfEmpty(float.MaxValue).Min();

        public void Dispose() => Flow.Dispose();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void By_day_and_on_the_first_night_none_come_then_a_few_come_out_of_the_dark_and_reach_the_player_wherever_they_are()
    {
        using var n = new Night();
        n.Flow.Host.Run(10f);
        Assert.Empty(n.Walkers()); // day
        // Sets the hour alone, not Dusk, so that the day count stays below the first ghost day.
        n.Spawner.clock.currentTime = n.Spawner.fromHour;
        n.Flow.Host.Run(10f);
        Assert.Empty(n.Walkers()); // the first night is for learning

        // Moved off the start point, so a ghost that heads for a fixed place does not pass.
        n.Player.transform.position = new Vector3(n.Player.transform.position.X + 5f, n.Player.transform.position.Y - 3f, 0f);
        n.Dusk();
        n.Flow.Host.Run(2f);
        var first = Assert.Single(n.Walkers());
        float start = Vector2.Distance(Flat(first.transform.position), Flat(n.Player.transform.position));
        // The band reaches further down than up, as the ghost may already have walked towards the
        // player.
        Assert.InRange(start, GameContent.Data.Ghosts.Night.SpawnDistance - 1.5f, GameContent.Data.Ghosts.Night.SpawnDistance + 0.5f);
        // Time to walk the whole distance plus two seconds: 10 units at a speed of 2 would give 7
        // seconds.
        n.Flow.Host.Run(start / GameContent.Data.Ghosts.Night.Speed + 2f);
        Assert.True(n.Nearest(n.Player.transform.position) <= GameContent.Data.Ghosts.StopDistance + 0.3f, "the night ghost did not reach the player");

        n.Dusk();
        // Waits one spawn interval more than the count needs, so that one ghost too many would
        // show: a count of 3 waits 4 intervals.
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.SpawnSeconds * (n.Spawner.count + 1));
        Assert.Equal(n.Spawner.count, n.Walkers().Count);
        Assert.Equal(n.Spawner.count, n.Spawner.Alive);
    }

    [Fact]
    public void They_keep_out_of_a_built_fires_light_and_hold_their_shots_while_the_player_stands_in_it_but_an_unbuilt_fire_does_not_scare_them()
    {
        using var n = new Night();
        var fire = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Placeables/Campfire")!, n.Player.transform.position + new Vector3(0f, -0.5f, 0f), 0f);
        var zone = fire.GetComponent<FireLightZone>()!;
        n.Dusk();
        // Time for all of them to come out, then 15 seconds to walk up to the fire.
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.SpawnSeconds * n.Spawner.count + 15f);
        // Not built yet: nothing keeps them off.
        Assert.True(n.Nearest(n.Player.transform.position) <= GameContent.Data.Ghosts.StopDistance + 0.3f, "they should reach a player by an unbuilt fire");

        // This flag on the first child's animator is what turns the fire from unbuilt to built in
        // this test.
        fire.transform.GetChild(0).GetComponent<Animator>()!.SetBool(Placement.PlacedParameter, true);
        n.Dusk(); // the night is young again: nothing fades while we watch
        float health = n.Player.health.CurrentVal;
        // Ghosts must stop at the light's range plus a margin; the check below allows 0.05 for
        // rounding and movement.
        float edge = zone.range + GameContent.Data.Ghosts.Night.LightMargin;
        for (int i = 0; i < 60 * 10; i++)
        {
            n.Flow.Host.Step();
            if (i < 60 * 2) continue; // pushed out to the edge within a step, then time for shots in flight to land
            foreach (var w in n.Walkers())
            {
                Assert.True(Vector2.Distance(Flat(w.transform.position), zone.Middle) >= edge - 0.05f, "a night ghost is inside the fire's light");
                Assert.False(w.ai.followingPlayer, "a night ghost aims at a player in the light");
            }
        }
        // Without this the loop above would also pass with no ghosts left to look at.
        Assert.Equal(n.Spawner.count, n.Walkers().Count);
        Assert.True(health - n.Player.health.CurrentVal < 1f, "the player was hurt beside a built fire");
    }

    [Fact]
    public void The_first_of_each_night_says_they_are_coming_and_the_rest_of_that_night_says_nothing()
    {
        using var n = new Night();
        string warning = GameContent.Data.Ghosts.Night.Warning;
        // Counts live labels whose text is exactly the warning, so two pop-ups at once would give
        // 2.
        int Said() => n.Flow.Runtime.SceneObjects.Count(o => !o.IsDestroyed && o.GetComponent<Emberwild.Engine.UI.Text>() is { } t && t.text == warning);
        Assert.NotEmpty(warning);

        n.Dusk();
        n.Flow.Host.Run(1.5f);
        Assert.Single(n.Walkers());
        Assert.Equal(1, Said());
        var said = n.Flow.Runtime.SceneObjects.First(o => !o.IsDestroyed && o.GetComponent<Emberwild.Engine.UI.Text>() is { } t && t.text == warning);
        var label = said.GetComponent<Emberwild.Engine.UI.Text>()!;
        // The font gives the width at size 1, so it is scaled by the label's font size before it
        // is compared with the box.
        Assert.True(Emberwild.Engine.Rendering.PixelFont.Default.MeasureWidth(warning) * label.fontSize <= said.GetComponent<Emberwild.Engine.UI.RectTransform>()!.rect.Width,
            "the warning does not fit on one line of its pop-up");
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.SpawnSeconds * n.Spawner.count);
        Assert.Equal(n.Spawner.count, n.Walkers().Count);
        Assert.Equal(0, Said()); // the one said has gone, and no other was said

        // The ghosts must fade out first; the Dusk that follows only sets the hour back, since the
        // day was raised by the first one.
        n.Spawner.clock.currentTime = n.Spawner.untilHour;
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.FadeSeconds + 1.5f);
        n.Dusk();
        n.Flow.Host.Run(1.5f);
        Assert.Equal(1, Said()); // the next night warns again
    }

    [Fact]
    public void From_the_fading_hour_they_fade_and_are_gone_and_none_come_out()
    {
        using var n = new Night();
        n.Dusk();
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.SpawnSeconds * n.Spawner.count + 2f);
        Assert.Equal(n.Spawner.count, n.Walkers().Count);
        // Fetched while the ghosts are alive, to check later that the faded ones were taken off
        // the player's chase list.
        var chase = n.Player.GetComponent<FollowingEnemies>()!;

        n.Spawner.clock.currentTime = n.Spawner.untilHour;
        n.Flow.Host.Run(1.1f);
        Assert.All(n.Walkers(), w => Assert.True(w.Fading));
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.FadeSeconds + 0.2f);
        Assert.Empty(n.Walkers());
        Assert.Empty(chase.followingEnemies);
        // Two more spawn intervals, in which a spawner still at work would have sent out a new
        // ghost.
        n.Flow.Host.Run(GameContent.Data.Ghosts.Night.SpawnSeconds * 2f);
        Assert.Empty(n.Walkers());
    }

    [Fact]
    public void A_night_ghost_behind_a_tree_fades_it_as_a_section_ghost_does()
    {
        using var n = new Night();
        n.Dusk();
        n.Flow.Host.Run(2f);
        var walker = Assert.Single(n.Walkers());
        var at = walker.transform.position;
        // A tree whose crown the ghost stands in; the ghost is held there, so only the fade is watched.
        walker.enabled = false;
        // Planted 1.2 below the ghost so that the crown, not the trunk, covers it; the fade sits
        // on the tree's first child.
        var tree = Emberwild.Content.World.HarvestTemplates.Spawn("Tree", at.X, at.Y - 1.2f).transform.GetChild(0);
        var fade = tree.GetComponent<Emberwild.Game.World.CrownFade>()!;
        n.Flow.Host.Run(0.5f);
        Assert.Equal(GameContent.Data.Harvest.Get("Tree").Fade!.Opacity, fade.Opacity, 3);
    }
}
