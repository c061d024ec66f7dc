namespace Emberwild.Content.Maps;

/// <summary>One placed thing of a map: its kind, the kind's argument (an item name, say) and its world cell.</summary>
public readonly record struct MapThing(string Kind, string? Argument, int X, int Y);
