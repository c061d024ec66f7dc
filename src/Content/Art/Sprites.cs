using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>
/// The game's common sprites, from the sheets in Art/Sheets (see their indexes for sizes and pivots). World
/// sprites pivot at their foot so they sort by it; nine-slices take their borders from the index.
/// </summary>
public static class Sprites
{
    private static SpriteBook Book => SpriteSheets.Shipped;

    public static IReadOnlyList<Sprite> Grass => Book.Series("Grass");
    public static Sprite GrassFlowers => Book.Get("GrassFlowers");
    public static Sprite Water => Book.Get("Water");
    public static Sprite DirtPath => Book.Get("DirtPath");
    public static Sprite Tree => Book.Get("Tree");
    public static Sprite Rock => Book.Get("Rock");

    public static Sprite PlayerLegs => Book.Get("PlayerLegs");
    public static Sprite PlayerTorso => Book.Get("PlayerTorso");

    /// <summary>The camp lantern post.</summary>
    public static Sprite Torch => Book.Get("Lantern");
    public static Sprite White => Book.Get("White");
    /// <summary>Wooden frame with parchment; nine-slice border <see cref="PanelBorder"/>.</summary>
    public static Sprite Panel => Book.Get("Panel");
    public static int PanelBorder => Book.Border("Panel");
    public static Sprite DarkPanel => Book.Get("DarkPanel");
    public static int DarkPanelBorder => Book.Border("DarkPanel");
    /// <summary>Cards that can and cannot be used now (the crafting panel); nine-slice border <see cref="CardBorder"/>.</summary>
    public static Sprite CardReady => Book.Get("CardReady");
    public static Sprite CardLacking => Book.Get("CardLacking");
    public static int CardBorder => Book.Border("CardReady");
    /// <summary>Bar well; nine-slice border <see cref="BarBorder"/>, the fill sits that far inside.</summary>
    public static Sprite BarFrame => Book.Get("BarFrame");
    public static int BarBorder => Book.Border("BarFrame");
    public static Sprite HealthFill => Book.Get("HealthFill");
    public static Sprite HungerFill => Book.Get("HungerFill");
    public static Sprite HeartIcon => Book.Get("HeartIcon");
    public static Sprite FoodIcon => Book.Get("FoodIcon");
    public static Sprite CoinIcon => Book.Get("CoinIcon");
    public static Sprite SunIcon => Book.Get("SunIcon");
    public static Sprite JoystickRing => Book.Get("JoystickRing");
    public static Sprite JoystickKnob => Book.Get("JoystickKnob");
    public static Sprite MoonIcon => Book.Get("MoonIcon");
    /// <summary>The HUD's sign that the player is frozen.</summary>
    public static Sprite SnowflakeIcon => Book.Get("SnowflakeIcon");
    /// <summary>Menu button face; nine-slice border <see cref="ButtonBorder"/>.</summary>
    public static Sprite MenuButton => Book.Get("MenuButton");
    public static int ButtonBorder => Book.Border("MenuButton");
    /// <summary>The keyboard and gamepad focus ring; nine-slice border <see cref="FocusBorder"/>.</summary>
    public static Sprite FocusFrame => Book.Get("FocusFrame");
    public static int FocusBorder => Book.Border("FocusFrame");

    /// <summary>The swing's arc, frame by frame, centred on the point it curves around (computed, not drawn).</summary>
    public static IReadOnlyList<Sprite> SwingArc => swingArc.Value;

    private static readonly Lazy<Sprite[]> swingArc = new(() =>
        SwingArt.Frames.Select((img, i) => new Sprite("SwingArc" + i, img)).ToArray());
}
