using Emberwild.Content;
using Emberwild.Content.Loading;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.Tests.Content;

/// <summary>Makes the scenes built next read <paramref name="data"/>; puts back what was installed before on dispose.</summary>
internal sealed class InstalledContent : IDisposable
{
    private readonly GameData before = GameContent.Data;

    public InstalledContent(GameData data) => Install(data);

    public void Dispose() => Install(before);

    // A host of its own, gone before the test's host starts.
    private static void Install(GameData data)
    {
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime, data);
    }
}
