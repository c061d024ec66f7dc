using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Art;

/// <summary>
/// The game's common sprites, from the sheets in Art/Sheets (see their indexes for sizes and pivots). World
/// sprites pivot at their foot so they sort by it. Nine-slice borders are the stretching code's, kept here.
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
    public const int PanelBorder = 8;
    public static Sprite DarkPanel => Book.Get("DarkPanel");
    public const int DarkPanelBorder = 4;
    /// <summary>Cards that can and cannot be used now (the crafting panel); nine-slice border <see cref="CardBorder"/>.</summary>
    public static Sprite CardReady => Book.Get("CardReady");
    public static Sprite CardLacking => Book.Get("CardLacking");
    public const int CardBorder = 4;
    /// <summary>Bar well; nine-slice border <see cref="BarBorder"/>, the fill sits that far inside.</summary>
    public static Sprite BarFrame => Book.Get("BarFrame");
    public const int BarBorder = 3;
    public static Sprite HealthFill => Book.Get("HealthFill");
    public static Sprite HungerFill => Book.Get("HungerFill");
    public static Sprite HeartIcon => Book.Get("HeartIcon");
    public static Sprite FoodIcon => Book.Get("FoodIcon");
    public static Sprite CoinIcon => Book.Get("CoinIcon");
    public static Sprite SunIcon => Book.Get("SunIcon");
    public static Sprite JoystickRing => Book.Get("JoystickRing");
    public static Sprite JoystickKnob => Book.Get("JoystickKnob");
    public static Sprite MoonIcon => Book.Get("MoonIcon");
    /// <summary>Menu button face; nine-slice border <see cref="ButtonBorder"/>.</summary>
    public static Sprite MenuButton => Book.Get("MenuButton");
    public const int ButtonBorder = 4;
    /// <summary>The keyboard and gamepad focus ring; nine-slice border <see cref="FocusBorder"/>.</summary>
    public static Sprite FocusFrame => Book.Get("FocusFrame");
    public const int FocusBorder = 4;

    /// <summary>The swing's arc, frame by frame, centred on the point it curves around (computed, not drawn).</summary>
    public static IReadOnlyList<Sprite> SwingArc => swingArc.Value;

    private static readonly Lazy<Sprite[]> swingArc = new(() =>
        SwingArt.Frames.Select((img, i) => new Sprite("SwingArc" + i, img)).ToArray());
}
