using Emberwild.Engine.Platform;

[assembly: AssemblyFixture(typeof(Emberwild.Game.Tests.ShippedBindings))]

namespace Emberwild.Game.Tests;

/// <summary>
/// Gives every headless host of this assembly the shipped bindings.txt, so scenes built without installing the
/// content still answer to the keys a player presses.
/// </summary>
public sealed class ShippedBindings
{
    public ShippedBindings() => HeadlessHost.DefaultActions = ShippedData.Data.Bindings;
}
