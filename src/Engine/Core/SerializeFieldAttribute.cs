namespace Emberwild.Engine.Core;

/// <summary>Marks a private field as scene data, so copies of the object carry its value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
