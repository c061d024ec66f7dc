using Microsoft.Xna.Framework;

namespace Emberwild.Game.Map;

/// <summary>How the world map shows: its zoom steps (interface pixels per world unit), panning, marker size and colours.</summary>
public sealed record MapViewNumbers
{
    public required IReadOnlyList<float> ZoomSteps { get; init; }
    public required int FirstZoom { get; init; }
    /// <summary>Interface pixels per second.</summary>
    public required float PanSpeed { get; init; }
    /// <summary>Interface pixels per sprite pixel.</summary>
    public required float MarkerScale { get; init; }
    public required Color Fog { get; init; }
    public required Color Backdrop { get; init; }
    public required Color OpenedChest { get; init; }
}
