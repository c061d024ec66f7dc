namespace Emberwild.Engine.Rendering;

/// <summary>
/// How a sprite is shaded: as drawn, multiplied by the light map, or as a silhouette in its colour
/// (the white hit flash).
/// </summary>
public enum ShaderRole { Default, Lit, FlatColor }
