using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Combat.BurstBuilder;

namespace Emberwild.Content.Enemies;

/// <summary>
/// The ghosts' shots ("Prefabs/BasicMagicBall", "Prefabs/BasicSnowBall") and bursts: each kind's death burst
/// and the splash of each shot, in the kind's colours.
/// </summary>
public static class GhostEffects
{
    public const string MagicBallName = "MagicBall";
    public const float ShotRadius = 0.2f;
    public const float MagicBallDamage = 10f;
    public const float SnowBallDamage = 6f;

    public static string DeathBurstPath(string kind) => "Effects/" + kind + "Burst";
    public static string ShotSplashPath(string kind) => "Effects/" + kind + "ShotSplash";

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        RegisterKind(r, EnemyNames.DarkGhost, GhostSprites.Dark);
        RegisterKind(r, EnemyNames.SnowGhost, GhostSprites.Snow);
        r.RegisterFactory(ResourcePaths.BasicMagicBall, () => ProjectileBuilder.Build(new ProjectileBuilder.Kind(
            "BasicMagicBall", GhostSprites.Dark.Value.Shot, MagicBallDamage, ThrowableWeaponObject.PlayerTag, MagicBallName,
            (GameObject)r.Load(ShotSplashPath(EnemyNames.DarkGhost))!, ShotRadius)));
        r.RegisterFactory(ResourcePaths.BasicSnowBall, () => ProjectileBuilder.Build(new ProjectileBuilder.Kind(
            "BasicSnowBall", GhostSprites.Snow.Value.Shot, SnowBallDamage, ThrowableWeaponObject.PlayerTag, ThrowableWeaponObject.SnowBallName,
            (GameObject)r.Load(ShotSplashPath(EnemyNames.SnowGhost))!, ShotRadius)));
    }

    private static void RegisterKind(ResourceRegistry r, string kind, Lazy<GhostSprites> sprites)
    {
        r.RegisterFactory(DeathBurstPath(kind), () => Build(kind + "Burst", 0.9f, 0.8f, 3.4f,
            new Piece(sprites.Value.Puff, 10), new Piece(sprites.Value.Shade, 6), new Piece(sprites.Value.Glint, 5)));
        r.RegisterFactory(ShotSplashPath(kind), () => Build(kind + "ShotSplash", 0f, 0.3f, 2.2f,
            new Piece(sprites.Value.Puff, 4), new Piece(sprites.Value.Glint, 3)));
    }
}
