using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Core;

/// <summary>Debug builds refuse the runtime's entry points from any thread but the one that made it.</summary>
[Collection("Runtime")]
public sealed class RuntimeThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _template = new("Log");
    private readonly GameObject _live;

    public RuntimeThreadTests()
    {
        _host.Runtime.Scenes.Register("Meadow", 1, () => new GameObject("tree"));
        _host.Runtime.Resources.RegisterFactory("Prefabs/Log", () => new GameObject("Log"));
        _live = new GameObject("live");
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string> EntryPoints => new()
    {
        { "load now", "a scene load (Meadow)" },
        { "request load", "a scene load (Meadow)" },
        { "request load by index", "a scene load" },
        { "request load in the background", "a scene load (Meadow)" },
        { "instantiate", "Instantiate (Log)" },
        { "new object", "new GameObject (stone)" },
        { "destroy", "Destroy" },
        { "add component", "AddComponent (Probe)" },
        { "load resource", "Resources.Load (Prefabs/Log)" },
        { "step", "running a frame" },
    };

    private void Call(string entryPoint)
    {
        var rt = _host.Runtime;
        switch (entryPoint)
        {
            case "load now": rt.Scenes.LoadNow("Meadow"); break;
            case "request load": SceneManager.LoadScene("Meadow"); break;
            case "request load by index": SceneManager.LoadScene(1); break;
            case "request load in the background": SceneManager.LoadSceneAsync("Meadow"); break;
            case "instantiate": EngineObject.Instantiate(_template); break;
            case "new object": _ = new GameObject("stone"); break;
            case "destroy": EngineObject.Destroy(_live); break;
            case "add component": _live.AddComponent<Probe>(); break;
            case "load resource": Resources.Load("Prefabs/Log"); break;
            case "step": rt.Step(0.02f); break;
            default: throw new ArgumentException(entryPoint);
        }
    }

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Another_thread_is_refused_with_what_it_asked_and_the_main_thread_is_not(string entryPoint, string said)
    {
#if !DEBUG
        Assert.Skip("the check is built into Debug builds only");
#endif
        int objects = _host.Runtime.SceneObjects.Count;

        var refused = OnAnotherThread(() => Call(entryPoint));

        var e = Assert.IsType<InvalidOperationException>(refused);
        Assert.StartsWith(said + " was asked from thread", e.Message);
        Assert.Equal(objects, _host.Runtime.SceneObjects.Count);
        Assert.Empty(_live.GetComponents<Probe>());
        Call(entryPoint);
    }

    private static Exception? OnAnotherThread(Action action)
    {
        Exception? caught = null;
        // A thread of its own: a task could be run inline on this one.
        var thread = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { caught = e; }
        });
        thread.Start();
        thread.Join();
        return caught;
    }

    private sealed class Probe : Behaviour;
}
