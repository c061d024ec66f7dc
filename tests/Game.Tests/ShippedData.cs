using Emberwild.Content.Loading;

namespace Emberwild.Game.Tests;

/// <summary>The shipped data files, read once, for fixtures that build game components by hand.</summary>
internal static class ShippedData
{
    private static readonly Lazy<GameData> data = new(GameDataLoader.LoadShipped);

    public static GameData Data => data.Value;
}
