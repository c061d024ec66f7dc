namespace Emberwild.Engine.Core;

/// <summary>Resource loading as game code sees it.</summary>
public static class Resources
{
    public static object? Load(string path) => Runtime.Current.Resources.Load(path);

    /// <summary>Typed load: a template object, one of its components, or an asset; null when absent or of another type.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = Runtime.Current.Resources.Load(path);
        if (asset is T t) return t;
        if (asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
        return null;
    }
}
