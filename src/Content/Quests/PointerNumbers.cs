namespace Emberwild.Content.Quests;

/// <summary>The quest arrow's size and where it stands, as pointer.txt gives them.</summary>
public sealed record PointerNumbers
{
    /// <summary>Side of the arrow, reference-canvas pixels.</summary>
    public required float Size { get; init; }
    /// <summary>From each edge of the screen to the arrow's middle, reference-canvas pixels.</summary>
    public required float EdgeLeft { get; init; }
    public required float EdgeTop { get; init; }
    public required float EdgeRight { get; init; }
    public required float EdgeBottom { get; init; }
    /// <summary>World units inside the view's edge from which a place counts as on screen.</summary>
    public required float OnScreenMargin { get; init; }
    /// <summary>World units below the view's top edge from which a place counts as on screen (the HUD's band lies above).</summary>
    public required float OnScreenTop { get; init; }
}
