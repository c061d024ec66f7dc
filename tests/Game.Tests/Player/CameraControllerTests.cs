using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Player;

/// <summary>The follow camera: eases in x and y by moveSpeed × frame time (at most all the way), keeps its z; held inside the world's edges when asked.</summary>
[Collection("Runtime")]
public sealed class CameraControllerTests
{
    private const float CameraZ = -10f;

    [Fact]
    public void Creating_the_camera_asks_for_60_frames_per_second()
    {
        using var host = new HeadlessHost();
        host.Runtime.Platform.TargetFrameRate = 30;
        Follow(host, new GameObject("Player"), 1f);
        Assert.Equal(60, host.Runtime.Platform.TargetFrameRate);
    }

    // Frame time 0.125 s keeps the arithmetic exact.
    [Theory]
    [InlineData(2f, 4f, -2f, 0.25f)]
    [InlineData(8f, 4f, -2f, 1f)]          // factor exactly 1: onto the player
    [InlineData(100f, 4f, -2f, 1f)]        // clamped: no overshoot
    [InlineData(100f, 1000f, -750f, 1f)]   // no bounds
    [InlineData(0f, 4f, -2f, 0f)]
    public void One_frame_moves_the_camera_that_fraction_of_the_way_and_keeps_its_z(float moveSpeed, float x, float y, float fraction)
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var player = new GameObject("Player");
        player.transform.position = new Vector3(x, y, 0.5f);
        var cam = Follow(host, player, moveSpeed);

        host.Step();

        Assert.Equal(new Vector3(x, y, CameraZ), cam.targetPosition);
        Assert.Equal(new Vector3(x * fraction, y * fraction, CameraZ), cam.transform.position);
    }

    [Fact]
    public void Following_a_walking_player_the_camera_closes_in_without_leaving_its_plane()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Player");
        var cam = Follow(host, player, 5f);
        for (int i = 0; i < 180; i++)
        {
            player.transform.position = new Vector3(i * 0.05f, -i * 0.02f, 0f);
            host.Step();
            Assert.Equal(CameraZ, cam.transform.position.Z);
        }
        var p = player.transform.position;
        var c = cam.transform.position;
        float gap = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(c.X, c.Y));
        Assert.InRange(gap, 0.1f, 1f); // trails a moving target at a steady distance
    }

    // The view is 20 × 11.25 units: half of it is 10 × 5.625.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(48f, 33f, 40f, 29.375f)]      // north-east corner: the player is off centre
    [InlineData(-49.5f, -34.5f, -40f, -29.375f)]
    [InlineData(39.5f, -29f, 39.5f, -29f)]     // just inside the limits: centred
    [InlineData(60f, 0f, 40f, 0f)]             // a target beyond the map
    public void Held_inside_the_world_the_view_never_shows_beyond_its_edges(float x, float y, float camX, float camY)
    {
        using var host = new HeadlessHost { FrameTime = 0.125f };
        var player = new GameObject("Player");
        player.transform.position = new Vector3(x, y, 0f);
        var cam = Limited(Follow(host, player, 8f), new Vector2(-50, -35), new Vector2(50, 35));

        host.Step();

        Assert.Equal(new Vector3(camX, camY, CameraZ), cam.transform.position);
    }

    [Fact]
    public void A_world_narrower_than_the_view_is_centred_and_a_camera_put_outside_comes_back_at_once()
    {
        using var host = new HeadlessHost();
        var player = new GameObject("Player");
        player.transform.position = new Vector3(3f, 0f, 0f);
        var cam = Limited(Follow(host, player, 1f), new Vector2(-4, -20), new Vector2(6, 20));
        cam.transform.position = new Vector3(0f, -30f, CameraZ);

        host.Step();

        var at = cam.transform.position;
        Assert.Equal(1f, at.X);                       // the middle of a 10-unit-wide world
        Assert.True(at.Y >= -20f + 5.625f, $"y {at.Y}");
    }

    private static CameraController Limited(CameraController cam, Vector2 min, Vector2 max)
    {
        cam.limitToBounds = true;
        cam.boundsMin = min;
        cam.boundsMax = max;
        return cam;
    }

    private static CameraController Follow(HeadlessHost host, GameObject target, float moveSpeed)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = new Vector3(0f, 0f, CameraZ);
        var cam = go.AddComponent<CameraController>();
        cam.followTarget = target;
        cam.moveSpeed = moveSpeed;
        return cam;
    }
}
