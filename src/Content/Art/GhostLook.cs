using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// What tells the two ghost kinds apart: body ramp (light to dark) with its outline, eye and mouth colours,
/// and the glow of their shots. The dark ghost is violet with burning yellow eyes; the snow ghost is white
/// with ice-blue shadows, deep blue eyes and frosty cheeks.
/// </summary>
internal sealed record GhostLook(Color[] Body, Color Outline, Color Eye, Color EyeShine, Color Mouth, Color? Cheek, Color[] Shot)
{
    public static readonly GhostLook Dark = new(
        [Palette.PurpleLight, Palette.Purple, Palette.PurpleDark], Palette.PurpleDeep,
        Palette.Yellow, Palette.YellowPale, Palette.Ink, null,
        [Palette.YellowPale, Palette.PurpleLight, Palette.Purple, Palette.PurpleDark]);

    public static readonly GhostLook Snow = new(
        [Palette.White, Palette.WaterFoam, Palette.WaterLight], Palette.Water,
        Palette.WaterDark, Palette.White, Palette.WaterDark, Palette.RedLight,
        [Palette.White, Palette.WaterFoam, Palette.WaterLight, Palette.Water]);
}
