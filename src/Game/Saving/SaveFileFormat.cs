using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Emberwild.Game.Saving;

/// <summary>
/// The saved run as bytes: a first line naming the format, its version and a SHA-256 of the rest, then the run as
/// JSON. A file cut short, changed by one byte or of a version this build does not know is refused with the
/// reason, never read as some other run. Older versions read: what they lack is left as the scene builds it.
/// </summary>
public static class SaveFileFormat
{
    /// <summary>
    /// 1: player, slots, quests, clocks and the random source; 2: the world's changes too, with every ground item
    /// listed; 3: map items picked up are listed as gone map things, ground items are only those the map did not lay;
    /// 4: the seconds left of a bare bush's ripening, of each running freeze and of a quest's completion;
    /// 5: the explored part of the world; 6: the run's difficulty.
    /// </summary>
    public const int Version = 6;
    private const string Magic = "emberwild-run ";
    private const string ChecksumMark = " sha256:";

    public static byte[] Write(SavedRun run, int version = Version)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(run, SavedRunJson.Default.SavedRun);
        var header = Encoding.ASCII.GetBytes(Magic + version.ToString(CultureInfo.InvariantCulture) + ChecksumMark + Checksum(body) + "\n");
        var all = new byte[header.Length + body.Length];
        header.CopyTo(all, 0);
        body.CopyTo(all, header.Length);
        return all;
    }

    /// <summary>The run in <paramref name="bytes"/>, or null with <paramref name="fault"/> saying why it cannot be read.</summary>
    public static SavedRun? Read(ReadOnlySpan<byte> bytes, out string? fault)
    {
        fault = null;
        int eol = bytes.IndexOf((byte)'\n');
        if (eol < 0) { fault = "cut short"; return null; }
        string header = Encoding.ASCII.GetString(bytes[..eol]);
        var body = bytes[(eol + 1)..];
        int mark = header.IndexOf(ChecksumMark, StringComparison.Ordinal);
        if (!header.StartsWith(Magic, StringComparison.Ordinal) || mark < 0) { fault = "not a saved run"; return null; }
        if (!int.TryParse(header.AsSpan(Magic.Length, mark - Magic.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int version))
        {
            fault = "not a saved run";
            return null;
        }
        if (version < 1 || version > Version) { fault = $"format version {version}, which this build does not know"; return null; }
        if (!string.Equals(header[(mark + ChecksumMark.Length)..], Checksum(body), StringComparison.Ordinal))
        {
            fault = "its checksum does not match its content";
            return null;
        }
        try
        {
            var run = JsonSerializer.Deserialize(body, SavedRunJson.Default.SavedRun);
            if (run == null) fault = "it holds no run";
            else run.FormatVersion = version;
            return run;
        }
        catch (JsonException e)
        {
            fault = "its content is not a run: " + e.Message;
            return null;
        }
    }

    private static bool _warm;

    /// <summary>
    /// Writes and reads a small run once per process, so the code that does it is compiled during a scene load and
    /// not in the frame of the first save (where it would cost some 90 ms).
    /// </summary>
    public static void WarmUp()
    {
        if (_warm) return;
        _warm = true;
        var run = new SavedRun
        {
            Slots = [new SlotSave { Wear = 1 }, null],
            Equipped = new SlotSave(),
            Player = new PlayerSave { FreezesLeft = [0] },
            Quests = new QuestsSave { PoolLeft = [""], Done = [""], CompletionStage = 0, CompletionLeft = 0 },
            World = new WorldSave
            {
                Harvestables = [new SpotSave { AtX = 0, AtY = 0, Wear = 0, Gold = 0 }],
                Bushes = [new BushSave { RipeningLeft = 0 }],
                OpenedChests = [new SpotSave()],
                Fires = [new SpotSave()],
                GroundItems = [new SpotSave()],
                Spawners = [new SpawnerSave { Ghosts = [new GhostSave(), null], RefillTimer = 0 }],
            },
            Random = new RandomSave(),
            Explored = new ExploredSave { Cells = [0] },
        };
        Read(Write(run), out _);
    }

    private static string Checksum(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        return Convert.ToHexStringLower(hash);
    }
}
