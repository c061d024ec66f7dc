using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.UI;

/// <summary>The gold label's inflate: absolute sizes eased by the frame time, half a second of game time apart.</summary>
[Collection("Runtime")]
public sealed class PopUpInflateTests
{
    private static float ScaleOf(PopUpFixture f) => f.GoldText.transform.localScale.X;

    [Theory]
    [InlineData(1f / 60f, 1.07733f, 1.00267f)]
    [InlineData(0.1f, 1.064f, 1.016f)]
    [InlineData(0.5f, 1f, 1.08f)]   // t clamps at 1
    [InlineData(2f, 1f, 1.08f)]
    public void Increase_and_decrease_set_the_scale_outright_from_the_frame_time(float frameTime, float large, float normal)
    {
        using var f = PopUpFixture.Started();
        f.Host.FrameTime = frameTime;
        f.Host.Step();

        f.System.IncreaseSize();
        f.System.IncreaseSize(); // absolute: calling twice does not grow it further
        Assert.Equal(large, ScaleOf(f), 4);
        Assert.Equal(new Vector3(large, large, 1f), f.GoldText.transform.localScale, new Vector3Comparer(1e-4f));

        f.System.DecreaseSize();
        Assert.Equal(normal, ScaleOf(f), 4);
    }

    [Fact]
    public void Inflate_grows_at_once_and_shrinks_half_a_second_later()
    {
        using var f = PopUpFixture.Started();
        f.System.InflateMoneyText();
        Assert.Equal(1.07733f, ScaleOf(f), 4);

        f.Host.Step(29);
        Assert.Equal(1.07733f, ScaleOf(f), 4);
        f.Host.Step();
        Assert.Equal(1.00267f, ScaleOf(f), 4);
    }

    [Fact]
    public void Overlapping_inflates_both_run_and_the_later_one_sets_the_final_size()
    {
        using var f = PopUpFixture.Started();
        f.System.InflateMoneyText();
        f.Host.Step(20);
        f.System.InflateMoneyText();

        f.Host.Step(10); // half a second after the first call
        Assert.Equal(1.00267f, ScaleOf(f), 4);
        f.GoldText.transform.localScale = Vector3.One;
        f.Host.Step(19);
        Assert.Equal(Vector3.One, f.GoldText.transform.localScale); // the second still waits
        f.Host.Step(); // half a second after the second call
        Assert.Equal(1.00267f, ScaleOf(f), 4);
    }

    [Fact]
    public void While_game_time_stands_still_the_inflate_stays_large()
    {
        using var f = PopUpFixture.Started();
        Time.timeScale = 0f;
        f.Host.Step();
        f.System.InflateMoneyText();
        f.Host.Run(3f);
        Assert.Equal(1.08f, ScaleOf(f), 4); // a frame of no game time eases nothing
        Time.timeScale = 1f;
        f.Host.Run(0.6f);
        Assert.Equal(1.00267f, ScaleOf(f), 4);
    }

    /// <summary>Calls two points equal within a tolerance.</summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
