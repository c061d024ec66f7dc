namespace Emberwild.Game.Map;

/// <summary>How the explored part of the world is kept: the side of one cell and how far the player sees, in world units.</summary>
public sealed record ExploringNumbers(float CellSize, float Sight);
