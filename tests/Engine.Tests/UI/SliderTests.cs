/*
 * Checks a slider's value on its own, then its link to a track, fill image and handle under
 * simulated mouse input. MakeSlider wires the parts so that the value maps linearly onto a
 * 400-pixel track starting at x = 100, and the expected numbers follow from that. Changes are
 * observed through a code listener and a by-name binding, which must both hear the pointer's
 * changes but stay quiet for a silent set.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Sliders: the value held in range, set by pressing and dragging the track, or silently by a script.</summary>
[Collection("Runtime")]
public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>Receives the slider's value through a by-name binding.</summary>
    public sealed class VolumeSetting : Behaviour
    {
        /// <summary>
        /// Starts outside the slider's range, so a binding that never ran cannot be mistaken for a
        /// value of 0.
        /// </summary>
        public float volume = -1f;
        public void SetVolume(float v) => volume = v;
    }

    /// <summary>A 400×20 track at (100, 300) with a fill and a handle, value 0..100.</summary>
    private static Slider MakeSlider(out Image fill, out RectTransform handle)
    {
        var track = Box(Canvas(), "Volume", 100, 300, 400, 20);
        fill = Box(track, "Fill", 0, 0, 400, 20).GetComponent<Image>()!;
        fill.type = ImageType.Filled;
        handle = Box(track, "Handle", 0, 0, 20, 20).GetComponent<RectTransform>()!;
        // Centres the handle on its position horizontally, so the handle's centre can be compared
        // directly with the value's point on the track.
        handle.pivot = new Vector2(0.5f, 0f);
        var slider = track.AddComponent<Slider>();
        slider.maxValue = 100f;
        slider.fillImage = fill;
        slider.handleRect = handle;
        return slider;
    }

    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -2f, 0f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 9.7f, 10f)]
    [InlineData(5f, 10f, false, float.NaN, 5f)]
    [InlineData(10f, 0f, false, 12f, 10f)] // reversed ranges hold too
    public void The_value_stays_in_range(float min, float max, bool whole, float set, float expected)
    {
        var slider = new GameObject("s").AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        // Set last, so that limits and rounding are in place: 3.4 becomes 3 with whole numbers,
        // and NaN falls back to the minimum, 5.
        slider.value = set;
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void Pressing_the_track_and_dragging_set_the_value_and_its_look()
    {
        var slider = MakeSlider(out var fill, out var handle);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);
        var setting = slider.gameObject.AddComponent<VolumeSetting>();
        slider.onValueChanged.AddPersistentListener(setting, nameof(VolumeSetting.SetVolume));

        _host.Mouse(200, 310, true); // a quarter along
        // (200 − 100) / 400 is 0.25, which over 0 to 100 gives 25; the handle's centre is then 100
        // + 0.25 × 400 = 200.
        Assert.Equal(25f, slider.value);
        Assert.Equal(0.25f, fill.fillAmount);
        Assert.Equal(200f, handle.rect.Center.X);
        _host.Mouse(202, 310, true); // follows at once, no drag threshold
        // y = 330 is below the track, which ends at 320, so the drag holds on after the pointer
        // leaves it.
        _host.Mouse(900, 330, true); // past the end: clamps
        _host.Mouse(900, 330, false);

        // 102 / 400 of the way along gives 25.5. The release adds no fourth entry, as the value
        // did not change.
        Assert.Equal(new[] { 25f, 25.5f, 100f }, heard);
        Assert.Equal(100f, setting.volume);
        Assert.Equal(1f, fill.fillAmount);
        Assert.Equal(500f, handle.rect.Center.X);
    }

    [Fact]
    public void A_value_set_without_notice_moves_the_handle_silently()
    {
        var slider = MakeSlider(out var fill, out _);
        int heard = 0;
        slider.onValueChanged.AddListener(_ => heard++);
        slider.SetValueWithoutNotify(40f);
        slider.value = 40f; // no change, no event
        // Covers both calls above: the silent set, and the assignment of a value the slider
        // already holds.
        Assert.Equal(0, heard);
        Assert.Equal(0.4f, fill.fillAmount);
    }
}
