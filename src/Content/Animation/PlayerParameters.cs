/*
 * Compile-time string constants: three horizontal, vertical and magnitude triples plus one flag,
 * where each value repeats its identifier. A controller matches them by text, so a changed value
 * must change there too, and assemblies using the constants must be rebuilt.
 */
namespace Emberwild.Content.Animation;

/// <summary>The animator parameter names the game's player code writes; the controllers declare them.</summary>
public static class PlayerParameters
{
    public const string MoveHorizontal = "MoveHorizontal";
    public const string MoveVertical = "MoveVertical";
    public const string MoveMagnitude = "MoveMagnitude";
    public const string ShootHorizontal = "ShootHorizontal";
    public const string ShootVertical = "ShootVertical";
    public const string ShootMagnitude = "ShootMagnitude";
    public const string IsPlacing = "IsPlacing";
    public const string BuildingHorizontal = "BuildingHorizontal";
    public const string BuildingVertical = "BuildingVertical";
    public const string BuildingMagnitude = "BuildingMagnitude";
}
