using System.Text.Json;
using Emberwild.Engine.Core;
using Emberwild.Engine.Replay;

namespace Emberwild.Game.Saving;

/// <summary>
/// The fuller state check of a saved run: a hash of everything a save holds, as the running game shows it now.
/// Replays keep their own, older check, so recordings made before saves existed still match.
/// </summary>
public static class RunStateHash
{
    public static ulong Of(SavedRun run)
    {
        var h = new StateHasher();
        foreach (byte b in JsonSerializer.SerializeToUtf8Bytes(run, SavedRunJson.Default.SavedRun)) h.Add(b);
        return h.Value;
    }

    public static ulong Of(Runtime runtime) => Of(RunCapture.Capture(runtime));
}
