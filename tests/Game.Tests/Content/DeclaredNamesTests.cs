using Emberwild.Content;
using Emberwild.Content.Items;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Audio;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// Every name the game's code asks for (the lists in Game/Names, read as they stand, so a newly declared name is
/// checked too) is there in the real content: each fixed path loads, each item's derived paths load, each scene
/// loads, each sound name plays a clip from the real sound table.
/// </summary>
[Collection("Runtime")]
public sealed class DeclaredNamesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DeclaredNamesTests() => GameContent.Install(_host.Runtime);
    public void Dispose() => _host.Dispose();

    private static List<string> Missing(IEnumerable<string> paths, Func<string, bool> loads) =>
        paths.Where(p => !loads(p)).ToList();

    [Fact]
    public void Every_fixed_resource_path_loads()
    {
        Assert.Empty(Missing(ResourcePaths.Fixed, p => Resources.Load(p) != null));
    }

    [Fact]
    public void Every_item_has_its_item_object_map_form_and_kind_specific_forms()
    {
        var wanted = new List<(string Path, Type Kind)>();
        foreach (var item in GameContent.Data.Items.All)
        {
            wanted.Add((ResourcePaths.Item(item.Name), typeof(GameObject)));
            wanted.Add((ResourcePaths.MapForm(item.Name), typeof(GameObject)));
            if (item.Type == ItemType.placeable) wanted.Add((ResourcePaths.Placeable(item.Name), typeof(GameObject)));
            if (item.Type == ItemType.tool) wanted.Add((ResourcePaths.TopController(item.Name), typeof(AnimatorController)));
        }

        Assert.Empty(Missing(wanted.Select(w => w.Path), p => wanted.First(w => w.Path == p).Kind.IsInstanceOfType(Resources.Load(p))));
    }

    [Fact]
    public void Every_scene_name_is_a_scene_that_loads()
    {
        Assert.Empty(Missing(SceneNames.All, _host.Runtime.Scenes.Has));
        foreach (var scene in SceneNames.All)
        {
            _host.Runtime.Scenes.LoadNow(scene);
            _host.Step();
            Assert.Equal(scene, SceneManager.GetActiveScene().name);
        }
        Assert.Equal(0, _host.Runtime.ErrorCount);
    }

    [Fact]
    public void Every_sound_name_plays_a_clip_from_the_real_sound_table()
    {
        _host.Runtime.Scenes.LoadNow(SceneNames.SampleScene);
        _host.Step();
        var audio = AudioManager.Instance;
        Assert.NotEmpty(audio.sounds); // the scene's own manager, not a spawned empty one

        var silent = new List<string>();
        foreach (var name in SoundNames.All)
        {
            int before = _host.Runtime.Audio.Played.Count;
            var sound = audio.FindSoundByName(name);
            audio.PlaySFX(sound);
            bool played = _host.Runtime.Audio.Played.Count > before && sound!.clip != null && sound.clip.length > 0f;
            if (!played) silent.Add(name);
        }
        Assert.Empty(silent);
    }
}
