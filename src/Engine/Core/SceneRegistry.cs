namespace Emberwild.Engine.Core;

/// <summary>
/// The scenes a runtime knows (registered by content with a name, a build index and a build function) and the
/// active one. A load is a request carried out at the end of the frame.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Runtime _runtime;
    private readonly List<(string name, int index, Action build)> _scenes = new();
    private (string name, int index, Action build)? _pending;
    private SceneLoadOperation? _pendingOperation;
    private int _asyncFramesLeft;

    internal SceneRegistry(Runtime runtime) => _runtime = runtime;

    public Scene Active { get; private set; } = new("", -1);

    /// <summary>Raised after a scene is built and awake, before its first Start.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Register(string name, int buildIndex, Action build)
    {
        _scenes.RemoveAll(s => s.name == name);
        _scenes.Add((name, buildIndex, build));
    }

    public bool Has(string name) => _scenes.Exists(s => s.name == name);

    public void RequestLoad(string name)
    {
        _runtime.RequireOwnThread("a scene load", name);
        _pending = Find(s => s.name == name, name);
    }

    public void RequestLoad(int buildIndex)
    {
        _runtime.RequireOwnThread("a scene load");
        _pending = Find(s => s.index == buildIndex, buildIndex.ToString());
    }

    /// <summary>Loads over a few frames, reporting progress; the switch itself happens at a frame's end.</summary>
    public SceneLoadOperation RequestLoadAsync(string name)
    {
        _runtime.RequireOwnThread("a scene load", name);
        var op = new SceneLoadOperation();
        _pendingOperation = op;
        _asyncFramesLeft = 3;
        _pendingAsync = Find(s => s.name == name, name);
        return op;
    }

    private (string name, int index, Action build)? _pendingAsync;

    private (string, int, Action) Find(Predicate<(string name, int index, Action build)> match, string what)
    {
        int i = _scenes.FindIndex(match);
        if (i < 0) throw new ArgumentException($"scene '{what}' is not registered");
        return _scenes[i];
    }

    /// <summary>Builds a scene at once (hosts use this for the first scene).</summary>
    public void LoadNow(string name)
    {
        _runtime.RequireOwnThread("a scene load", name);
        _pending = Find(s => s.name == name, name);
        ApplyPendingLoad();
    }

    /// <summary>True while the old scene's objects are being torn down for a load.</summary>
    public bool Unloading { get; private set; }

    internal void ApplyPendingLoad()
    {
        if (_pending == null && _pendingAsync != null) AdvanceAsync();
        if (_pending is not { } scene) return;
        _pending = null;
        Unloading = true;
        try { _runtime.Destroyer.DestroyScene(includePersistent: false); }
        finally { Unloading = false; }
        Active = new Scene(scene.name, scene.index);
        _runtime.Lifecycle.BeginDefer();
        try { scene.build(); }
        finally { _runtime.Lifecycle.EndDefer(); }
        Log.Debug($"Scene '{scene.name}' loaded");
        SceneLoaded?.Invoke(Active);
    }

    private void AdvanceAsync()
    {
        if (_asyncFramesLeft-- > 0)
        {
            _pendingOperation!.progress = Math.Min(0.9f, _pendingOperation.progress + 0.3f);
            return;
        }
        _pending = _pendingAsync;
        _pendingAsync = null;
        _pendingOperation!.progress = 1f;
        _pendingOperation.isDone = true;
    }
}
