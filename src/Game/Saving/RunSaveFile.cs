using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.Saving;

/// <summary>What the title found in the save file.</summary>
public enum SaveState { None, Good, Unreadable }

/// <summary>A read of the save file: the run when it is good, the reason when it is not.</summary>
public sealed record SaveReading(SaveState State, SavedRun? Run, string? Fault)
{
    public static readonly SaveReading Nothing = new(SaveState.None, null, null);
}

/// <summary>
/// The one saved run, in a file beside the settings. Written as the settings are (<see cref="DurableFile"/>), so a
/// crash during a write leaves the last good save. A failed write keeps that one and warns once until a write
/// works again; a file that cannot be read is moved aside, kept for a bug report.
/// </summary>
public sealed class RunSaveFile
{
    public const string FileName = "run.sav";
    public const string DamagedSuffix = ".damaged";
    private bool _writeFailing;

    public RunSaveFile(string path) => FilePath = path;

    /// <summary>The save of the current runtime's player: in the folder of its settings file.</summary>
    public static RunSaveFile ForCurrent() =>
        new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Runtime.Current.Settings.FilePath))!, FileName));

    public string FilePath { get; }

    /// <summary>Where an unreadable save is kept.</summary>
    public string DamagedPath => FilePath + DamagedSuffix;

    public SaveReading Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return SaveReading.Nothing;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveReading(SaveState.Unreadable, null, e.Message);
        }
        var run = SaveFileFormat.Read(bytes, out var fault);
        return run == null ? new SaveReading(SaveState.Unreadable, null, fault) : new SaveReading(SaveState.Good, run, null);
    }

    /// <summary>True when the run is on disk; false (with one warning per run of failures) when the last good save stays.</summary>
    public bool Write(SavedRun run)
    {
        try
        {
            DurableFile.Write(FilePath, SaveFileFormat.Write(run), BeforeRename);
            _writeFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing) Log.Warning($"Could not save the run to {FilePath} ({e.Message}); the last save is kept");
            _writeFailing = true;
            return false;
        }
    }

    /// <summary>The run is over: its save goes.</summary>
    public void Delete()
    {
        try { File.Delete(FilePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the saved run {FilePath} ({e.Message})");
        }
    }

    /// <summary>Moves an unreadable save beside itself (replacing an older damaged one), so a new run cannot overwrite it.</summary>
    public void KeepDamaged(string? fault)
    {
        Log.Warning($"The saved run {FilePath} could not be read ({fault}); kept as {DamagedPath}");
        try { File.Move(FilePath, DamagedPath, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the damaged save aside ({e.Message})");
        }
    }

    /// <summary>Test hook: runs between the durable temporary write and the rename.</summary>
    internal Action? BeforeRename { get; set; }
}
