using Emberwild.Game.Names;

namespace Emberwild.Content.Enemies;

/// <summary>
/// What the code knows of a ghost kind: its names, its looks and its shot's template. Its numbers are in
/// ghosts.txt under the same name.
/// </summary>
internal sealed record GhostKind(string Name, string IdleState, Lazy<GhostSprites> Sprites, string ShotName)
{
    public static readonly GhostKind Dark = new(EnemyNames.DarkGhost, EnemyNames.DarkGhostIdle, GhostSprites.Dark, "BasicMagicBall");

    public static readonly GhostKind Snow = new(EnemyNames.SnowGhost, EnemyNames.SnowGhostIdle, GhostSprites.Snow, "BasicSnowBall");

    public static readonly GhostKind[] All = [Dark, Snow];

    /// <summary>The kinds ghosts.txt must give numbers for.</summary>
    public static readonly string[] Names = [Dark.Name, Snow.Name];

    /// <summary>The shots ghosts.txt must give numbers for.</summary>
    public static readonly string[] ShotNames = [Dark.ShotName, Snow.ShotName];

    public GhostKindNumbers Numbers => GameContent.Data.Ghosts.Kinds[Name];

    public GhostShotNumbers Shot => GameContent.Data.Ghosts.Shots[ShotName];
}
