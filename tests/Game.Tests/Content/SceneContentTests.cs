/*
 * Runs the installed game content headlessly and inspects the live scenes. xUnit creates a new
 * instance of the class for every test case, so each starts with its own host, content installed
 * by the constructor, and ends with Dispose. A test loads a scene, steps the host so that the
 * objects can start up, and then reads the results through the runtime or through static instances
 * such as PlayerController.instance. Those statics are shared by the whole process, and the
 * "Runtime" collection keeps its tests from running side by side.
 */
using Emberwild.Content;
using Emberwild.Content.Sounds;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.World;

namespace Emberwild.Game.Tests.Content;

/// <summary>Loads the real scenes and checks that what the game asks for is there.</summary>
[Collection("Runtime")]
public sealed class SceneContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneContentTests() => GameContent.Install(_host.Runtime);
    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Scenes => new() { "MainMenu", "SampleScene", "Tutorial" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_and_runs_with_every_picture_and_sound_in_place(string scene)
    {
        _host.Runtime.Scenes.LoadNow(scene);
        // Errors raised while the scene is running count too, so it plays for five seconds before
        // anything is checked.
        _host.Run(5f);

        Assert.Equal(0, _host.Runtime.ErrorCount);
        foreach (var go in _host.Runtime.SceneObjects)
        {
            foreach (var sr in go.GetComponents<SpriteRenderer>()) Assert.True(sr.sprite != null, $"{go.name} has no sprite");
            foreach (var img in go.GetComponents<Image>()) Assert.True(img.sprite != null, $"{go.name} has no image");
            foreach (var bar in go.GetComponents<BarScript>()) Assert.True(bar.content != null && bar.valueText != null, $"{go.name} bar is not wired");
        }
        var audio = AudioManager.Instance;
        foreach (var name in SoundRecipes.Names) Assert.NotNull(audio.FindSoundByName(name));
        // A singleton placed twice in a scene shows up as this warning, not as an error, so the
        // error count above would miss it.
        Assert.Equal(0, _host.Runtime.LogRecord.Count(LogLevel.Warning, "More than one instance"));
    }

    [Fact]
    public void The_game_scene_starts_with_full_bars_day_one_and_daylight()
    {
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Run(3f);
        var pc = PlayerController.instance!;
        Assert.Equal("100/100", pc.health.bar!.valueText!.text);
        Assert.Equal("100/100", pc.hunger.bar!.valueText!.text);
        Assert.Equal("0", pc.goldTextValue.text);
        Assert.Equal("1", DaysCount.instance!.dayTextValue.text);
        Assert.Equal(1f, _host.Runtime.Rendering.AmbientIntensity);
        Assert.False(pc.deathPanel.activeSelf);
    }

    [Fact]
    public void Night_falls_from_hour_nineteen_and_is_gone_by_seven()
    {
        _host.Runtime.Scenes.LoadNow("SampleScene");
        var clock = _host.Runtime.FindObjectOfType<DayNightCycle>()!;
        float Hour() => clock.currentTime;
        // The hour is compared exactly, so the clock has to stop on whole hours. Each wait goes on
        // from where the last one ended, which takes 19, 1 and 7 in order across midnight, and
        // gives up after 14,400 frames.
        Assert.True(_host.StepUntil(() => Hour() == 19f, 60 * 60 * 4));
        float dusk = _host.Runtime.Rendering.AmbientIntensity;
        Assert.True(_host.StepUntil(() => Hour() == 1f, 60 * 60 * 4));
        float midnight = _host.Runtime.Rendering.AmbientIntensity;
        Assert.True(_host.StepUntil(() => Hour() == 7f, 60 * 60 * 4));
        Assert.True(midnight < 0.1f, $"night ambient {midnight}");
        // Hour nineteen is where the darkening begins, so the light read on arrival there must
        // still be nearly full.
        Assert.True(dusk > 0.9f);
        Assert.InRange(_host.Runtime.Rendering.AmbientIntensity, 0.95f, 1.05f);
    }

    [Fact]
    public void A_steady_game_frame_allocates_next_to_nothing()
    {
        _host.Runtime.Scenes.LoadNow("SampleScene");
        // Ten seconds of warm-up keep loading and first-use allocations out of the measurement.
        _host.Run(10f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(1200);
        // Whole-number division: the 1,200 frames may allocate up to 76,799 bytes together, which
        // gives 63 and passes.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 1200;
        // Log lines of the light clock are the only steady allocation (a few per second).
        Assert.True(perFrame < 64, $"{perFrame} bytes per frame");
    }

    [Fact]
    public void A_lethal_hit_shows_the_death_panel_and_freezes_the_game()
    {
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
        var pc = PlayerController.instance!;
        // The bar starts at 100/100, so this takes exactly all the health.
        pc.ChangeHealth(-100f);
        _host.Step();
        Assert.True(pc.deathPanel.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        var texts = pc.deathPanel.GetComponentsInChildren<Text>().Select(t => t.text).ToArray();
        // The player dies in the first day, so both the day reached and the high score read 1.
        Assert.Contains("DAY 1", texts);
        Assert.Contains("HIGHSCORE: 1", texts);
        Assert.Contains(_host.Runtime.Audio.Played, p => p.ClipName == "Death");
    }
}
