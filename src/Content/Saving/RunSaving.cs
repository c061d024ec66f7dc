using Emberwild.Engine.Core;
using Emberwild.Game.Saving;

namespace Emberwild.Content.Saving;

/// <summary>Wires the saved run into the game scene.</summary>
public static class RunSaving
{
    /// <summary>The run keeper rides on <paramref name="host"/>, an object the scene builds anyway.</summary>
    public static void Install(GameObject host) => host.AddComponent<RunKeeper>();
}
