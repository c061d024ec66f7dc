namespace Emberwild.Game.Names;

/// <summary>The ghost kinds (as quests name them) and the idle states their animation controllers must hold.</summary>
public static class EnemyNames
{
    public const string DarkGhost = "DarkGhost";
    public const string SnowGhost = "SnowGhost";
    public const string DarkGhostIdle = "DarkGhostIdle";
    public const string SnowGhostIdle = "SnowGhostIdle";
}
