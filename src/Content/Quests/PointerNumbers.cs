namespace Emberwild.Content.Quests;

/// <summary>The quest arrow's size and where it stands, as pointer.txt gives them.</summary>
public sealed record PointerNumbers
{
    /// <summary>Side of the arrow, reference-canvas pixels.</summary>
    public required float Size { get; init; }
    /// <summary>From the screen's edge to the arrow's middle, reference-canvas pixels.</summary>
    public required float EdgeMargin { get; init; }
    /// <summary>World units inside the view's edge from which a place counts as on screen.</summary>
    public required float OnScreenMargin { get; init; }
}
