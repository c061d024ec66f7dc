/*
 * Feeds a mouse position and button state into a headless host and reads the two shoot axes that a
 * MouseAim source produces. The aim is the direction from the player's point to the cursor in
 * world units, scaled to length one, and zero when there is no direction or the button is up. The
 * origin comes from a delegate or from a transform.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;
using EngineInput = Emberwild.Engine.Input.Input;

namespace Emberwild.Engine.Tests.Input;

/// <summary>Aiming with the right mouse button: from the player's point towards the cursor.</summary>
[Collection("Runtime")]
public sealed class MouseAimTests : IDisposable
{
    // Headless window 1280×720, camera at the origin: one world unit is 64 window pixels, (640, 360) is (0, 0).
    private readonly HeadlessHost _host = new();
    public MouseAimTests() => new GameObject("camera").AddComponent<Camera>();
    public void Dispose() => _host.Dispose();

    private Vector2 Shoot() => new(EngineInput.GetAxis("HorizontalShoot"), EngineInput.GetAxis("VerticalShoot"));

    /// <summary>
    /// In the second row the cursor is 360 - 232 = 128 pixels up, which is two world units, yet the
    /// axis reads 1 because only the direction counts. In the third the offset is (-1, -1), which
    /// scales to -0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 704f, 360f, true, 1f, 0f)]
    [InlineData(0f, 0f, 640f, 232f, true, 0f, 1f)] // cursor above the player: aim up
    [InlineData(1f, 1f, 640f, 360f, true, -0.70710677f, -0.70710677f)]
    [InlineData(0f, 0f, 704f, 360f, false, 0f, 0f)] // right button up: no aim
    [InlineData(1f, 0f, 704f, 360f, true, 0f, 0f)] // cursor on the player
    public void Holding_the_right_button_aims_from_the_player_towards_the_cursor(
        float px, float py, float mx, float my, bool held, float h, float v)
    {
        var player = new Vector2(px, py);
        _host.Runtime.Input.AddAxisSource(new MouseAim(() => player));
        _host.Input.MousePosition = new Vector2(mx, my);
        // Index 1 is the right button.
        _host.Input.MouseButtons[1] = held;
        _host.Step();
        Assert.Equal(h, Shoot().X, 4);
        Assert.Equal(v, Shoot().Y, 4);
    }

    [Fact]
    public void A_transform_origin_is_followed_and_a_destroyed_one_reads_zero()
    {
        var player = new GameObject("player");
        player.transform.position = new Vector3(2f, 0f, 0f);
        _host.Runtime.Input.AddAxisSource(new MouseAim(player.transform));
        _host.Input.MousePosition = new Vector2(640f, 360f);
        _host.Input.MouseButtons[1] = true;
        _host.Step();
        // The cursor is at the world origin and the player at x = 2, so the offset (-2, 0) becomes
        // (-1, 0).
        Assert.Equal(new Vector2(-1f, 0f), Shoot());

        EngineObject.Destroy(player);
        // Destruction happens at the end of the first frame, so a second one is needed for the
        // axes to be read with the origin gone.
        _host.Step(2);
        Assert.Equal(Vector2.Zero, Shoot());
    }

    [Fact]
    public void The_arrow_keys_still_win_at_full_strength()
    {
        _host.Runtime.Input.AddAxisSource(new MouseAim(() => Vector2.Zero));
        _host.Input.MousePosition = new Vector2(640f + 64f, 360f - 64f); // up and right: 0.707 each
        _host.Input.MouseButtons[1] = true;
        _host.Press(Microsoft.Xna.Framework.Input.Keys.Left);
        _host.Step();
        // The axes are settled separately: the key's -1 beats the mouse's 0.707 horizontally,
        // while no key competes vertically and the mouse's value stays.
        Assert.Equal(-1f, Shoot().X);
        Assert.Equal(0.70710677f, Shoot().Y, 4);
    }
}
