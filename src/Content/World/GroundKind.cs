using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// One kind of ground a map cell can have: its tiles, its rank where two kinds meet (the higher spills over
/// the lower), the rim it draws along that line, and whether it stops walking (the blocking layer).
/// </summary>
public sealed record GroundKind(string Name, int Rank, IReadOnlyList<PixelImage> Tiles, Color Rim, bool Blocking);
