/*
 * Plays the loaded game scene with an axe in hand: the player is put just left of a tree, an aim
 * to the right is held for 2.5 seconds, and the tree must be gone with two logs to show for it.
 * The first test does this with the arrow key at several frame times, the second with the mouse or
 * the on-screen stick. Both end in AssertFelled, which takes the tree's position as it was before
 * the swings.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Inventory;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Combat;

/// <summary>The real game scene played the way a person does: equip, stand by a tree, aim and hold.</summary>
[Collection("Runtime")]
public sealed class HarvestPlayTests
{
    private static Resource Nearest(string tag, Vector2 to)
    {
        Resource? best = null;
        // Only living objects with both the tag and a Resource count, and on equal distance the
        // first one found stays. The scene must hold at least one match, as the result is used
        // without a null check.
        foreach (var go in Emberwild.Engine.Core.Runtime.Current.SceneObjects)
            if (go.Exists() && go.CompareTag(tag) && go.GetComponent<Resource>() is { } r &&
                (best == null || Vector2.Distance(to, Flat(r)) < Vector2.Distance(to, Flat(best)))) best = r;
        return best!;
    }

    private static Vector2 Flat(Component c) => new(c.transform.position.X, c.transform.position.Y);

    private static void Equip(GameSceneFixture f, string name)
    {
        var slot = EquipmentSlot.instance!.slot;
        // The axe goes straight into the slot without a drag, so UpdateTool is called by hand to
        // make the game take up the new tool.
        slot.item = EngineObject.Instantiate(GameSceneFixture.Template(name), slot.transform);
        slot.UpdateTool();
        f.Host.Step();
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    public void Holding_the_right_arrow_beside_a_tree_fells_it_and_drops_two_logs(float frameTime)
    {
        using var f = new GameSceneFixture();
        // The frame time is set before anything is stepped, so the whole run uses it. The same 2.5
        // seconds are about 150 frames at 1/60, 360 at 1/144 and 75 at 1/30, and the outcome must
        // not depend on that.
        f.Host.FrameTime = frameTime;
        Equip(f, "BasicAxe");
        var tree = Nearest("Tree", new Vector2(4f, -5f));
        var at = Flat(tree);
        // The player stands 0.62 to the left at the same height, so a swing to the right meets the
        // tree.
        f.Player.transform.position = new Vector3(at.X - 0.62f, at.Y, 0f);
        f.Host.Step();

        f.Host.Press(Keys.Right);
        f.Host.Run(2.5f);
        f.Host.Release(Keys.Right);
        AssertFelled(f, tree, at);
    }

    private static void AssertFelled(GameSceneFixture f, Resource tree, Vector2 at)
    {
        Assert.False(tree.Exists());
        Assert.Equal(1, f.Played("TreeDestruction"));
        // Both logs lie by the stump, or one already went into the bag as the player stands right there.
        int lying = f.Host.Runtime.SceneObjects.Count(o => o.Exists() && o.name == "WoodLog(Clone)" &&
            Vector2.Distance(new Vector2(o.transform.position.X, o.transform.position.Y), at) < 1.5f);
        // Adding logs on the ground to logs in the bag gives 2 however they are split, so a
        // pick-up during the run does not upset the check.
        Assert.Equal(2, lying + f.Count("WoodLog"));
    }

    private static void Finger(Emberwild.Engine.Input.InputDeviceState input, Vector2 at, TouchPhase phase, int finger = 1)
    {
        // The list is cleared first, so there is one touch at a time, and a finger that stays down
        // has to be reported again for every frame.
        input.Touches.Clear();
        input.Touches.Add(new Touch { fingerId = finger, position = at, phase = phase });
    }

    /// <summary>Ways other than the arrow keys to aim a swing.</summary>
    public enum Aiming { RightMouse, ShootStick }

    [Theory]
    [InlineData(Aiming.RightMouse)]
    [InlineData(Aiming.ShootStick)]
    public void The_right_mouse_button_and_the_shoot_stick_chop_as_the_arrow_keys_do(Aiming aiming)
    {
        using var f = new GameSceneFixture();
        Equip(f, "BasicAxe");
        var tree = Nearest("Tree", new Vector2(4f, -5f));
        var at = Flat(tree);
        f.Player.transform.position = new Vector3(at.X - 0.62f, at.Y, 0f);
        f.Host.Run(1f); // the camera settles on the player

        var input = f.Host.Input;
        // The player's screen position is taken after the camera has settled; earlier it would no
        // longer match where the player is drawn.
        var player = Camera.main!.WorldToScreenPoint(f.Player.transform.position);
        if (aiming == Aiming.RightMouse)
        {
            // The pointer is 200 pixels to the right at the player's own height, which makes the
            // aim point straight right.
            input.MousePosition = new Vector2(player.X + 200f, player.Y);
            input.MouseButtons[1] = true;
            f.Host.Run(2.5f);
            input.MouseButtons[1] = false;
            f.Host.Step();
        }
        else
        {
            // The sticks show to a finger on the screen, and a finger drags this one.
            Finger(input, new Vector2(640f, 200f), TouchPhase.Began);
            f.Host.Step();
            // The stick's centre is read only after the first touch has brought the sticks up, and
            // that touch is ended before a second finger takes hold of the stick.
            var stick = Emberwild.Engine.Core.Runtime.Current.FindObjectOfType<Emberwild.Game.Combat.ShootJoystick>()!
                .GetComponent<Emberwild.Engine.UI.RectTransform>()!.rect.Center;
            Finger(input, new Vector2(640f, 200f), TouchPhase.Ended);
            f.Host.Step();
            Finger(input, stick, TouchPhase.Began, finger: 2);
            f.Host.Step();
            // The finger moves in six steps of 12 pixels, ending 72 to the right of where it went
            // down, so the stick sees a drag and not a jump.
            for (int i = 1; i <= 6; i++)
            {
                Finger(input, stick + new Vector2(12f * i, 0f), TouchPhase.Moved, finger: 2);
                f.Host.Step();
            }
            for (float t = 0f; t < 2.5f; t += 1f / 60f)
            {
                // The resting finger is renewed for each frame to keep the stick held over for the
                // full 2.5 seconds.
                Finger(input, stick + new Vector2(72f, 0f), TouchPhase.Stationary, finger: 2);
                f.Host.Step();
            }
            // The lift is shown for one frame before the list is emptied, so the stick gets to see
            // the touch end.
            Finger(input, stick + new Vector2(72f, 0f), TouchPhase.Ended, finger: 2);
            f.Host.Step();
            input.Touches.Clear();
            f.Host.Step();
        }

        AssertFelled(f, tree, at);
    }
}
