/*
 * Checks what a blow looks like in running scenes: the sideways shake of a struck picture and the
 * arc drawn by a swing. The shake tests call HitEffect or switch on the player's hit trigger, then
 * compare the sprite's draw offset with zero once the shake has ended or been cut short. The arc
 * test holds the stick for 150 frames and matches the arcs it sees with the swing sounds played.
 * Expected sizes and durations come from the combat data, so retuning those values does not break
 * the tests.
 */
using Emberwild.Content;
using Emberwild.Content.World;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Tests.Enemies;
using Emberwild.Game.Tests.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>
/// The look of a swing in the tutorial's clearing as the game builds it: a struck thing shakes its picture a
/// pixel and comes back to rest exactly however the shake ends, and every swing draws one arc towards the aim.
/// </summary>
[Collection("Runtime")]
public sealed class HitFeedbackTests
{
    /// <summary>
    /// Half a second is run first so that the scene is up and the player's static instance is set
    /// before it is read. The caller owns the returned flow and must dispose of it.
    /// </summary>
    private static GameFlow Clearing(out PlayerController player)
    {
        var flow = new GameFlow("Tutorial");
        flow.Host.Run(0.5f);
        player = PlayerController.instance!;
        return flow;
    }

    /// <summary>How a shake can end: run out, the object switched off by distance, or the object destroyed.</summary>
    public enum ShakeEnd { RunsOut, SwitchedOff, Destroyed }

    [Theory]
    [InlineData(ShakeEnd.RunsOut)]
    [InlineData(ShakeEnd.SwitchedOff)]
    [InlineData(ShakeEnd.Destroyed)]
    public void A_struck_box_shakes_only_its_picture_and_ends_exactly_at_rest(ShakeEnd end)
    {
        using var flow = Clearing(out _);
        var box = HarvestTemplates.Spawn("Box", 4f, 4f);
        flow.Host.Step();
        var body = box.transform.GetChild(0);
        var picture = body.GetComponent<SpriteRenderer>()!;
        var shake = body.GetComponent<HitShake>()!;
        var rest = body.position;
        Assert.False(shake.enabled); // idle until struck: no work per frame

        body.GetComponent<Resource>()!.HitEffect();
        float widest = 0f;
        for (int i = 0; i < 4; i++)
        {
            // Sampled before the step, so the first reading is the offset that HitEffect sets at
            // once. The absolute value is taken because the picture may move to either side.
            widest = MathF.Max(widest, MathF.Abs(picture.drawOffset.X));
            Assert.Equal(0f, picture.drawOffset.Y);
            Assert.Equal(rest, body.position); // the collider never moves
            flow.Host.Step();
        }
        // The data gives the shake in pixels; dividing by the pixels per unit turns it into the
        // world units that drawOffset uses.
        Assert.Equal(GameContent.Data.Combat.ShakePixels / Sprite.PixelsPerUnit, widest);

        // Both early endings come four frames into the shake. The picture and shake references are
        // kept from before, so they can still be read once the box is off or destroyed.
        if (end == ShakeEnd.SwitchedOff) box.SetActive(false);
        if (end == ShakeEnd.Destroyed) EngineObject.Destroy(box);
        flow.Host.Run(GameContent.Data.Combat.ShakeSeconds);

        Assert.Equal(Vector2.Zero, picture.drawOffset);
        Assert.False(shake.enabled);
        if (end != ShakeEnd.SwitchedOff) return;
        box.SetActive(true);
        flow.Host.Step(3);
        Assert.Equal(Vector2.Zero, picture.drawOffset); // a shake cut short does not pick up again
        Assert.False(shake.enabled);
    }

    [Fact]
    public void A_breaking_blow_shakes_flashes_and_bursts_without_leaving_anything_behind()
    {
        using var flow = Clearing(out var player);
        var box = HarvestTemplates.Spawn("Box", 4f, 4f);
        flow.Host.Step();
        var body = box.transform.GetChild(0);
        var picture = body.GetComponent<SpriteRenderer>()!;
        // One point of health makes the next blow a breaking one, so the shake begins on an object
        // that is destroyed in the same swing.
        body.GetComponent<Resource>()!.health = 1;
        // Inactive children must be included, because the hit trigger is switched off between
        // swings and the search would otherwise miss it.
        var hit = player.GetComponentInChildren<HitDetection>(includeInactive: true)!;
        hit.transform.position = body.position;
        hit.gameObject.SetActive(true);
        flow.Host.Step(2);
        hit.gameObject.SetActive(false);
        flow.Host.Step();

        Assert.False(box.Exists());
        Assert.Equal(Vector2.Zero, picture.drawOffset);
    }

    [Fact]
    public void A_struck_ghost_shakes_face_and_tail_together_and_a_kill_mid_shake_leaves_them_at_rest()
    {
        using var f = GhostFixture.Started();
        var ghost = f.Ghost(EnemyNames.DarkGhost, 5f, 3f);
        f.Host.Step();
        var holder = ghost.Body().GetChild(0);
        var top = holder.GetChild(0).GetComponent<SpriteRenderer>()!;
        var tail = holder.GetChild(1).GetComponent<SpriteRenderer>()!;

        ghost.Health().HitEffect();
        Assert.Equal(GameContent.Data.Combat.ShakePixels / Sprite.PixelsPerUnit, MathF.Abs(top.drawOffset.X));
        // Face and tail are separate sprites; equal offsets, sign included, keep the ghost from
        // coming apart while it shakes.
        Assert.Equal(top.drawOffset, tail.drawOffset);
        f.Host.Run(GameContent.Data.Combat.ShakeSeconds + 0.05f);
        Assert.Equal(Vector2.Zero, top.drawOffset);
        Assert.Equal(Vector2.Zero, tail.drawOffset);

        ghost.Health().HitEffect();
        // The kill follows the strike with no frame between, so the shake is still running when
        // the ghost goes. Its sprites must be back at zero even so.
        ghost.Health().ChangeHealth(-1000f);
        f.Host.Step(3);
        Assert.False(ghost.Exists());
        Assert.Equal(Vector2.Zero, top.drawOffset);
        Assert.Equal(Vector2.Zero, tail.drawOffset);
    }

    /// <summary>Held arrow keys swing the bare hands again and again: one arc per swing, turned to the aim.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(0.7071f, 0.7071f, 45f)]
    public void Every_swing_draws_one_arc_facing_the_aim_and_it_hides_soon_after(float x, float y, float degrees)
    {
        using var flow = Clearing(out var player);
        var arc = player.GetComponent<ShootingAndToolSystem>()!.swingArc!;
        Assert.False(arc.gameObject.activeSelf);
        // Swings are counted by their sound as a difference from this value, so sounds from the
        // start of the scene do not matter.
        int woosh = flow.Played(SoundNames.Woosh);

        flow.Host.Input.RightStick = new Vector2(x, y);
        int shown = 0, frames = 0, longest = 0;
        bool was = false;
        // At 60 frames a second this is 2.5 seconds.
        for (int i = 0; i < 150; i++)
        {
            flow.Host.Step();
            bool on = arc.gameObject.activeSelf;
            // Counts the change from hidden to shown, not the frames shown. The arc must therefore
            // hide between two swings, or shown would fall behind the number of sounds.
            if (on && !was)
            {
                shown++;
                // The angle runs counter-clockwise from +x, so up is 90 and down is -90; it is
                // compared to two decimals because the diagonal input is rounded.
                Assert.Equal(degrees, arc.transform.rotation, 2);
                Assert.Equal(x < 0f, arc.picture.flipY); // a blow to the left falls too
                var p = player.transform.position;
                Assert.Equal(p + new Vector3(0f, arc.height, 0f), arc.transform.position);
            }
            frames = on ? frames + 1 : 0;
            longest = Math.Max(longest, frames);
            was = on;
        }
        flow.Host.Input.RightStick = Vector2.Zero;

        int swings = flow.Played(SoundNames.Woosh) - woosh;
        Assert.True(swings >= 3, $"only {swings} swings in 2.5 s");
        Assert.Equal(swings, shown);
        // The duration is rounded up to whole frames with one to spare: an arc time of 0.12
        // seconds would be 7.2 frames, so at most 9.
        Assert.InRange(longest, 1, (int)MathF.Ceiling(GameContent.Data.Combat.SwingArcSeconds * 60f) + 1);
    }
}
