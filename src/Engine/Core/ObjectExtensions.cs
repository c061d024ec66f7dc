namespace Emberwild.Engine.Core;

/// <summary>The single way to ask whether a reference still names a live object.</summary>
public static class ObjectExtensions
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;
}
