using Emberwild.Engine.UI;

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
    /// <summary>The share of a place's picture that must show for it to count as on screen.</summary>
    public required float OnScreenShare { get; init; }
    /// <summary>The HUD's pictures that hide the play under them, reference-canvas pixels.</summary>
    public required IReadOnlyList<RectangleF> Covers { get; init; }
}
