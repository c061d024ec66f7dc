#if DEBUG
using Emberwild.Engine.Core;
using Emberwild.Engine.Replay;
using Emberwild.Game.Player;

namespace Emberwild.Desktop;

/// <summary>A fault made on purpose to test the crash report end to end; its message pins the state it struck in.</summary>
internal sealed class InjectedFaultException(string message) : Exception(message);

/// <summary>
/// Debug builds only (Release builds have neither this nor its flag): with <c>--inject-fault</c>, the first frame
/// whose input holds the middle mouse button (which the game itself never reads) faults outside every behaviour,
/// as a fault in the host would. The message names the frame and the whole game state's hash, so a replay that
/// reaches the same crash shows it reached the same state.
/// </summary>
internal static class FaultSwitch
{
    private const int MiddleButton = 2;

    public static void Check(Runtime runtime)
    {
        if (!runtime.Input.Next.MouseButtons[MiddleButton]) return;
        ulong state = GameStateHash.Compute(runtime, PlayerStateHash.Part);
        throw new InjectedFaultException($"injected fault on frame {runtime.FrameCount} in {runtime.Scenes.Active.name}, game state {state:x16}");
    }
}
#endif
