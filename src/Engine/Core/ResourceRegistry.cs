namespace Emberwild.Engine.Core;

/// <summary>
/// Templates and assets by resource path ("Prefabs/WoodLog", "Items/BasicAxe", ...). Content registers them;
/// a factory is built once, on first load, with new objects kept outside every scene.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);

    internal ResourceRegistry(Runtime runtime) => _runtime = runtime;

    public void Register(string path, object asset) => _loaded[path] = asset;
    public void RegisterFactory(string path, Func<object> factory)
    {
        _loaded.Remove(path);
        _factories[path] = factory;
    }

    public IEnumerable<string> Paths => _loaded.Keys.Concat(_factories.Keys).Distinct();

    /// <summary>The asset at <paramref name="path"/>, or null when nothing is registered there.</summary>
    public object? Load(string path)
    {
        _runtime.RequireOwnThread("Resources.Load", path);
        if (_loaded.TryGetValue(path, out var asset)) return asset;
        if (!_factories.TryGetValue(path, out var factory)) return null;
        using (_runtime.TemplateScope()) asset = factory();
        _loaded[path] = asset;
        return asset;
    }
}
