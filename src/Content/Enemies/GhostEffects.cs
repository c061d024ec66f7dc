/*
 * Registers the two ghost shots and, for each kind, a death burst and a shot splash. The path
 * helpers build the burst paths from the kind's name, and both registration and loading go through
 * them, so the two cannot drift apart. A shot's factory loads its kind's splash from the registry
 * and hands it to ProjectileBuilder as the hit effect.
 */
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

    /// <summary>
    /// A kind named X gets "Effects/XBurst" here and "Effects/XShotSplash" below.
    /// </summary>
    public static string DeathBurstPath(string kind) => "Effects/" + kind + "Burst";
    public static string ShotSplashPath(string kind) => "Effects/" + kind + "ShotSplash";

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        // The names passed here are the ones GhostKind.Dark and GhostKind.Snow carry, which is why
        // Shot finds the splash under kind.Name.
        RegisterKind(r, EnemyNames.DarkGhost, GhostSprites.Dark);
        RegisterKind(r, EnemyNames.SnowGhost, GhostSprites.Snow);
        r.RegisterFactory(ResourcePaths.BasicMagicBall, () => Shot(r, GhostKind.Dark, MagicBallName));
        r.RegisterFactory(ResourcePaths.BasicSnowBall, () => Shot(r, GhostKind.Snow, ThrowableWeaponObject.SnowBallName));
    }

    /// <summary>
    /// Runs when a shot template is asked for, so damage and radius are read from the loaded ghost
    /// data at that moment. The speed and lifetime in the same numbers are not put on the template.
    /// </summary>
    private static GameObject Shot(ResourceRegistry r, GhostKind kind, string objName)
    {
        var shot = kind.Shot;
        return ProjectileBuilder.Build(new ProjectileBuilder.Kind(
            kind.ShotName, kind.Sprites.Value.Shot, shot.Damage, ThrowableWeaponObject.PlayerTag, objName,
            (GameObject)r.Load(ShotSplashPath(kind.Name))!, shot.Radius, GameContent.Data.Layers.GhostShot));
    }

    /// <summary>
    /// Takes the Lazy itself and opens it only inside the factories, so registering a kind does not
    /// force its sprites to be made.
    /// </summary>
    private static void RegisterKind(ResourceRegistry r, string kind, Lazy<GhostSprites> sprites)
    {
        r.RegisterFactory(DeathBurstPath(kind), () => Build(kind + "Burst", 0.9f, 0.8f, 3.4f,
            new Piece(sprites.Value.Puff, 10), new Piece(sprites.Value.Shade, 6), new Piece(sprites.Value.Glint, 5)));
        r.RegisterFactory(ShotSplashPath(kind), () => Build(kind + "ShotSplash", 0f, 0.3f, 2.2f,
            new Piece(sprites.Value.Puff, 4), new Piece(sprites.Value.Glint, 3)));
    }
}
