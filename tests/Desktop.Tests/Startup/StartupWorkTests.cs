using Emberwild.Content.Sounds;

namespace Emberwild.Desktop.Tests.Startup;

/// <summary>The sounds made beside the main thread at start-up reach the clips they were made for.</summary>
public sealed class StartupWorkTests
{
    [Fact]
    public void Every_clip_plays_the_buffer_its_own_recipe_makes()
    {
        var work = StartupWork.Start();

        foreach (string name in SoundRecipes.Names)
            Assert.True(SoundRecipes.Render(name).AsSpan().SequenceEqual(SoundRecipes.Build(name).Samples), name);
        Assert.True(work.SoundTime > TimeSpan.Zero);
    }
}
