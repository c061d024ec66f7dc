/*
 * Turns the ghost data file into one GhostNumbers. The kind and shot blocks are read against the
 * name lists in GhostKind, and GhostKind later looks its numbers up under those same names. The
 * shared blocks are fetched next, their values are read with a permitted range in one initialiser,
 * and each block is closed with Done at the end.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Content.Enemies;

/// <summary>Reads ghosts.txt: a block for each ghost kind and each shot the game builds, and the shared numbers.</summary>
public static class GhostFile
{
    public const string Name = "ghosts.txt";

    public static GhostNumbers Read(DataFile file)
    {
        // The lower limits above zero matter where a number becomes a divisor: GhostAnimations.Top
        // divides its six frames by the seconds per shot, so 2 seconds plays at 3 frames a second
        // and 0.05 at 120.
        var kinds = KnownBlocks.Read(file, "ghost", GhostKind.Names, "ghost kind", b => new GhostKindNumbers(
            b.Number("health", 0.1f, 100000),
            b.Number("speed", 0, 100),
            b.Number("sight", 0, 100),
            b.Number("seconds-per-shot", 0.05f, 600),
            b.Number("bob-seconds", 0.05f, 600)));
        // Keyed by shot name, not by ghost kind; GhostKind.Shot looks the entry up with its
        // ShotName.
        var shots = KnownBlocks.Read(file, "shot", GhostKind.ShotNames, "ghost shot", b => new GhostShotNumbers(
            b.Number("damage", 0, 100000),
            b.Number("speed", 0.1f, 1000),
            b.Number("lifetime", 0.01f, 60),
            b.Number("radius", 0.01f, 10)));
        var freeze = file.Single("freeze");
        var ghosts = file.Single("ghosts");
        var music = file.Single("chase-music");
        var danger = file.Single("danger");
        // Both hours stop at 23.99, so neither can be written as 24. They are not compared with
        // each other here, so a from-hour later than the until-hour is accepted.
        var night = file.Single("night-ghosts");
        var look = file.Single("frozen-look");
        // The tell may be longer than the wait before a shot, because GhostAnimations.Top cuts it
        // to fit. At 2 seconds per shot the shot leaves after about 1.67 seconds, so a tell of 5
        // starts at 0.
        var tell = file.Single("shot-tell");
        var kind = night.Value("kind");
        // The night ghosts must be of a kind the code builds. IndexOf compares exactly, so a name
        // in different letter case is refused as well.
        if (Array.IndexOf(GhostKind.Names, kind.Text) < 0) throw kind.Fault($"no ghost kind named '{kind.Text}'");
        var numbers = new GhostNumbers
        {
            Kinds = kinds,
            Shots = shots,
            FreezeSeconds = freeze.Number("seconds", 0, 600),
            FrozenSpeed = freeze.Number("speed", 0, 100),
            FrozenOutline = look.Numbers("outline", 3, 0, 255),
            StopDistance = ghosts.Number("stop-distance", 0, 100),
            ActiveDistance = ghosts.Number("active-distance", 0, 1000),
            CoinsPerKill = ghosts.Whole("coins", 0, 1000),
            CoinScatter = ghosts.Number("coin-scatter", 0, 10),
            RefillSeconds = ghosts.Number("refill-seconds", 0.1f, 36000),
            DamagePerSecond = danger.Number("damage-per-second", 0.1f, 100000),
            TellSeconds = tell.Number("seconds", 0, 60),
            Night = new NightGhostNumbers(
                kind.Text,
                night.Whole("count", 0, 100),
                night.Whole("first-day", 0, 100000),
                night.Number("from-hour", 0, 23.99f),
                night.Number("until-hour", 0, 23.99f),
                night.Number("spawn-distance", 0, 100),
                night.Number("spawn-seconds", 0.1f, 3600),
                night.Number("speed", 0, 100),
                night.Number("sight", 0, 100),
                night.Number("light-margin", 0, 100),
                night.Number("fade-seconds", 0, 600),
                night.Text("warning")),
            ChaseStartFade = music.Number("start-fade", 0.00001f, 1),
            ChaseEndFade = music.Number("end-fade", 0.00001f, 1),
            JingleEndFade = music.Number("jingle-end-fade", 0.00001f, 1),
        };
        // The Done calls wait until the initialiser has taken its values from all seven blocks. A
        // new key has to be read above its block's Done, as the other readers do.
        freeze.Done();
        ghosts.Done();
        music.Done();
        danger.Done();
        night.Done();
        look.Done();
        tell.Done();
        return numbers;
    }
}
