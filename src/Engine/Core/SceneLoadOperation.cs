namespace Emberwild.Engine.Core;

/// <summary>A background scene load; <see cref="progress"/> runs from 0 to 1.</summary>
public sealed class SceneLoadOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
}
