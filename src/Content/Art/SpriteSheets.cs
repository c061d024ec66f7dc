namespace Emberwild.Content.Art;

/// <summary>The shipped sprite sheets, copied beside the program under Art/Sheets and read on first use.</summary>
public static class SpriteSheets
{
    private static SpriteBook? shipped;

    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Art", "Sheets");

    /// <summary>
    /// Read once, on the main thread (the first install or the first builder that asks). Test hosts on other
    /// threads may ask at the same moment; the first book published is the one everybody gets.
    /// </summary>
    public static SpriteBook Shipped =>
        shipped ?? Interlocked.CompareExchange(ref shipped, SpriteSheetLoader.Load(ShippedFolder), null) ?? shipped!;
}
