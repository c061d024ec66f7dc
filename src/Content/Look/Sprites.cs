using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The game's sprites: art images cut and pivoted once. World sprites pivot at their foot so they sort by it.
/// </summary>
public static class Sprites
{
    private static readonly Vector2 Foot = new(0.5f, 0f);

    private static readonly Lazy<Sprite[]> grass = new(() =>
        GroundArt.Grass.Select((img, i) => new Sprite("Grass" + i, img)).ToArray());

    public static IReadOnlyList<Sprite> Grass => grass.Value;

    private static readonly Lazy<Sprite[]> swingArc = new(() =>
        SwingArt.Frames.Select((img, i) => new Sprite("SwingArc" + i, img)).ToArray());

    /// <summary>The swing's arc, frame by frame, centred on the point it curves around.</summary>
    public static IReadOnlyList<Sprite> SwingArc => swingArc.Value;
    public static Sprite GrassFlowers { get; } = Make("GrassFlowers", () => GroundArt.GrassFlowers);
    public static Sprite Water { get; } = Make("Water", () => GroundArt.Water);
    public static Sprite DirtPath { get; } = Make("DirtPath", () => GroundArt.DirtPath);
    public static Sprite Tree { get; } = Make("Tree", () => ObstacleArt.Tree, new Vector2(0.5f, 0.04f));
    public static Sprite Rock { get; } = Make("Rock", () => ObstacleArt.Rock, new Vector2(0.5f, 0.15f));

    public static Sprite PlayerLegs { get; } = Make("PlayerLegs", () => PlayerArt.LegsDown[0], PlayerPivot());
    public static Sprite PlayerTorso { get; } = Make("PlayerTorso", () => PlayerArt.TorsoDown, PlayerPivot());

    public static Sprite Torch { get; } = Make("Torch", () => PropArt.Torch, Foot);
    public static Sprite White { get; } = Make("White", () => UiPlaceholders.White);
    /// <summary>Wooden frame with parchment; nine-slice border <see cref="PanelBorder"/>.</summary>
    public static Sprite Panel { get; } = Make("Panel", () => UiArt.WoodFrame.Image);
    public const int PanelBorder = 8;
    public static Sprite DarkPanel { get; } = Make("DarkPanel", () => UiArt.DarkPanel.Image);
    public const int DarkPanelBorder = 4;
    /// <summary>Cards that can and cannot be used now (the crafting panel); nine-slice border <see cref="CardBorder"/>.</summary>
    public static Sprite CardReady { get; } = Make("CardReady", () => UiArt.CardReady.Image);
    public static Sprite CardLacking { get; } = Make("CardLacking", () => UiArt.CardLacking.Image);
    public const int CardBorder = 4;
    /// <summary>Bar well; nine-slice border <see cref="BarBorder"/>, the fill sits that far inside.</summary>
    public static Sprite BarFrame { get; } = Make("BarFrame", () => UiArt.BarFrame.Image);
    public const int BarBorder = UiArt.BarInset;
    public static Sprite HealthFill { get; } = Make("HealthFill", () => UiArt.HealthFill);
    public static Sprite HungerFill { get; } = Make("HungerFill", () => UiArt.HungerFill);
    public static Sprite HeartIcon { get; } = Make("HeartIcon", () => IconArt.Heart);
    public static Sprite FoodIcon { get; } = Make("FoodIcon", () => IconArt.Food);
    public static Sprite CoinIcon { get; } = Make("CoinIcon", () => IconArt.Coin);
    public static Sprite SunIcon { get; } = Make("SunIcon", () => IconArt.Sun);
    public static Sprite JoystickRing { get; } = Make("JoystickRing", () => JoystickArt.Ring);
    public static Sprite JoystickKnob { get; } = Make("JoystickKnob", () => JoystickArt.Knob);
    public static Sprite MoonIcon { get; } = Make("MoonIcon", () => IconArt.Moon);
    /// <summary>Menu button face; nine-slice border <see cref="MenuArt.ButtonBorder"/>.</summary>
    public static Sprite MenuButton { get; } = Make("MenuButton", () => MenuArt.Button);
    /// <summary>The keyboard and gamepad focus ring; nine-slice border <see cref="MenuArt.FocusBorder"/>.</summary>
    public static Sprite FocusFrame { get; } = Make("FocusFrame", () => MenuArt.FocusFrame);

    private static Vector2 PlayerPivot()
    {
        var p = PlayerArt.Pivot;
        var img = PlayerArt.TorsoDown;
        return new Vector2(p.X / (float)img.Width, 1f - (p.Y + 1) / (float)img.Height);
    }

    private static Sprite Make(string name, Func<PixelImage> image, Vector2? pivot = null) =>
        new(name, image(), null, pivot);
}
