namespace Emberwild.Content.Maps;

/// <summary>What one map character stands for, with where the legend says so (for messages).</summary>
public sealed record MapLegendEntry(char Symbol, string Kind, string? Argument, int Line);
