using Emberwild.Game.Names;

namespace Emberwild.Content.Enemies;

/// <summary>
/// The numbers and looks of one ghost kind, as the templates are built from them. Tune here after play.
/// </summary>
internal sealed record GhostKind(
    string Name, string IdleState, Lazy<GhostSprites> Sprites, float Health, float Speed, float SightRadius,
    float SecondsPerShot, float BobSeconds)
{
    public static readonly GhostKind Dark = new(EnemyNames.DarkGhost, EnemyNames.DarkGhostIdle, GhostSprites.Dark,
        Health: 20f, Speed: 1.5f, SightRadius: 4f, SecondsPerShot: 1.2f, BobSeconds: 1.6f);

    public static readonly GhostKind Snow = new(EnemyNames.SnowGhost, EnemyNames.SnowGhostIdle, GhostSprites.Snow,
        Health: 25f, Speed: 1.2f, SightRadius: 4f, SecondsPerShot: 1.5f, BobSeconds: 2f);

    public static readonly GhostKind[] All = [Dark, Snow];
}
