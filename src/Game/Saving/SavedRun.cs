namespace Emberwild.Game.Saving;

/// <summary>
/// Everything a saved run holds, in the shape the save file stores it. Things are named as the content names
/// them (items, quests, ghost kinds, map spots), never by code position, so a save outlives code changes that
/// keep those names. A part missing from an older file reads as "as the scene builds it".
/// </summary>
public sealed class SavedRun
{
    /// <summary>The format version the run was read from (not stored: the file's first line says it).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int FormatVersion { get; set; } = SaveFileFormat.Version;

    public string Scene { get; set; } = "";
    /// <summary>The run's difficulty by name; null in a save older than difficulties, which played Classic.</summary>
    public string? Difficulty { get; set; }
    public PlayerSave Player { get; set; } = new();
    /// <summary>The inventory's slots in their order; null for an empty one.</summary>
    public List<SlotSave?> Slots { get; set; } = new();
    public SlotSave? Equipped { get; set; }
    public SlotSave? Eating { get; set; }
    public QuestsSave Quests { get; set; } = new();
    public ClockSave Clock { get; set; } = new();
    public WorldSave? World { get; set; }
    public RandomSave? Random { get; set; }
    /// <summary>The part of the world the player has seen; null in a save older than format 5 (nothing explored then).</summary>
    public ExploredSave? Explored { get; set; }
}

public sealed class PlayerSave
{
    public float Health { get; set; }
    public float Hunger { get; set; }
    public int Gold { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float HungerFallRate { get; set; }
    /// <summary>Seconds until hunger next falls; null keeps the scene's own timer.</summary>
    public double? HungerTimer { get; set; }
    /// <summary>A snowball's slow-down still running.</summary>
    public bool Frozen { get; set; }
    /// <summary>
    /// Seconds left of each freeze still running (one may run on after an earlier one thawed the player); null in an
    /// older save, where a frozen player froze again for the full length.
    /// </summary>
    public List<double>? FreezesLeft { get; set; }
}

/// <summary>One slot's item by name: the stack's size, and a tool's wear left.</summary>
public sealed class SlotSave
{
    public string Item { get; set; } = "";
    public int Amount { get; set; } = 1;
    public float? Wear { get; set; }
}

public sealed class QuestsSave
{
    /// <summary>The description of the quest being worked on (its name in the quest book).</summary>
    public string Current { get; set; } = "";
    public bool CurrentActive { get; set; }
    public int Progress { get; set; }
    /// <summary>How far along the fixed quests the giver is (0, 1 or 2).</summary>
    public int FixedIndex { get; set; }
    /// <summary>Pool quests not yet handed out, by description.</summary>
    public List<string> PoolLeft { get; set; } = new();
    /// <summary>Quests finished, by description, in the order they were done.</summary>
    public List<string> Done { get; set; } = new();
    /// <summary>The current quest's completion still running: the wait it is in (0..2); null when none runs or in an older save.</summary>
    public int? CompletionStage { get; set; }
    /// <summary>Seconds that wait had left.</summary>
    public double? CompletionLeft { get; set; }
}

public sealed class ClockSave
{
    public int Day { get; set; }
    /// <summary>The day counter's step within the day (0..22).</summary>
    public int DayStep { get; set; }
    public double? DayTimer { get; set; }
    /// <summary>Seconds gathered towards the next fixed physics step.</summary>
    public double FixedPhase { get; set; }
    public float Hour { get; set; }
    public int HourSeconds { get; set; }
    public float Light { get; set; }
}

/// <summary>What the run changed in the world the map builds.</summary>
public sealed class WorldSave
{
    /// <summary>Map things felled, worn down, pushed or picked up, by kind and map spot; health 0 means gone.</summary>
    public List<SpotSave> Harvestables { get; set; } = new();
    /// <summary>Bushes taken bare, by map spot, and how many fruit each ripe one bears.</summary>
    public List<BushSave> Bushes { get; set; } = new();
    /// <summary>Chests opened, by their map spot.</summary>
    public List<SpotSave> OpenedChests { get; set; } = new();
    /// <summary>Campfires and torches the player built, by kind and place.</summary>
    public List<SpotSave> Fires { get; set; } = new();
    /// <summary>Items lying on the ground that the map did not lay there (drops, spills), by item name and place.</summary>
    public List<SpotSave> GroundItems { get; set; } = new();
    public List<SpawnerSave> Spawners { get; set; } = new();
}

/// <summary>A named thing at a place in the world (for map things, the spot the map put it on).</summary>
public sealed class SpotSave
{
    public string Kind { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Hit points left; 0 for a harvestable that is gone.</summary>
    public int Health { get; set; }
    /// <summary>Where a pushed thing stands now; null where it was built.</summary>
    public float? AtX { get; set; }
    public float? AtY { get; set; }
    /// <summary>The wear a tool lying on the ground carries; null for a new one.</summary>
    public float? Wear { get; set; }
    /// <summary>The gold a coin on the ground pays (drawn when it fell).</summary>
    public int? Gold { get; set; }
}

public sealed class BushSave
{
    public float X { get; set; }
    public float Y { get; set; }
    public bool Ripe { get; set; }
    public int Fruits { get; set; }
    /// <summary>Seconds a bare bush had left to ripen; null when ripe, waiting for its section, or in an older save.</summary>
    public double? RipeningLeft { get; set; }
}

/// <summary>A ghost spawner, found by its name and place: its ghosts (null for a dead one's place) and its refill timer.</summary>
public sealed class SpawnerSave
{
    public string Name { get; set; } = "";
    public float X { get; set; }
    public float Y { get; set; }
    public List<GhostSave?> Ghosts { get; set; } = new();
    public double? RefillTimer { get; set; }
}

public sealed class GhostSave
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Health { get; set; }
}

/// <summary>The random source: its seed and how many numbers it has given since.</summary>
public sealed class RandomSave
{
    public int Seed { get; set; }
    public long Draws { get; set; }
}

/// <summary>The explored cells of the world map's grid, one bit each (see <see cref="Map.ExploredArea.ToBits"/>).</summary>
public sealed class ExploredSave
{
    public int Columns { get; set; }
    public int Rows { get; set; }
    /// <summary>Stored as base64, some 300 characters for the whole world.</summary>
    public byte[] Cells { get; set; } = [];
}
