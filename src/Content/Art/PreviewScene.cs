using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Art;

/// <summary>
/// The sample meadow behind <see cref="ArtPreview"/>: ground tiles, things sorted by their base
/// so nearer ones cover farther ones, the HUD, and a night version lit by a campfire.
/// </summary>
internal static class PreviewScene
{
    private const int Width = 320, Height = 180;

    public static PixelImage Day()
    {
        var scene = World();
        Hud(scene);
        return scene;
    }

    public static PixelImage Night()
    {
        var scene = World();
        // As the renderer does it: a light map starts at the night ambient, lights add into it,
        // and the scene is multiplied by the map.
        var map = Painter.Filled(Width, Height, Palette.NightTint);
        var light = LightArt.PointLight;
        PixelArt.DrawAdditive(map, light, new Rectangle(0, 0, light.Width, light.Height),
            new Rectangle(150 - 64, 112 - 64, 128, 128), new Color(255, 160, 80, 235));
        PixelArt.DrawAdditive(map, LightArt.Glow, new Rectangle(0, 0, 16, 16),
            new Rectangle(142, 100, 16, 16), Palette.Alpha(Palette.Yellow, 0.5f));
        for (int i = 0; i < scene.Pixels.Length; i++)
        {
            Color c = scene.Pixels[i], m = map.Pixels[i];
            scene.Pixels[i] = new Color(c.R * m.R / 255, c.G * m.G / 255, c.B * m.B / 255, c.A);
        }
        Hud(scene);
        return scene;
    }

    private static PixelImage World()
    {
        var scene = new PixelImage(Width, Height);
        var random = new ArtRandom(99);
        for (int ty = 0; ty < Height / 16 + 1; ty++)
            for (int tx = 0; tx < Width / 16; tx++)
            {
                PixelImage tile = tx >= 16 && ty >= 7 ? GroundArt.Water
                    : ty == 8 || tx == 9 && ty > 8 ? GroundArt.DirtPath
                    : random.Chance(0.08) ? GroundArt.GrassFlowers
                    : GroundArt.Grass[random.Next(GroundArt.Grass.Count)];
                PixelArt.Blit(scene, tile, tx * 16, ty * 16);
            }

        // (image, x of its pivot, y of its base): drawn from the farthest base to the nearest.
        var things = new List<(PixelImage[] Layers, int X, int Y)>
        {
            ([ObstacleArt.Tree], 40, 70), ([ObstacleArt.Tree], 72, 58), ([ObstacleArt.Tree], 24, 112),
            ([ObstacleArt.Tree], 250, 60), ([ObstacleArt.Tree], 284, 84),
            ([ObstacleArt.Rock], 120, 100), ([ObstacleArt.RockLarge], 200, 62), ([ObstacleArt.Rock], 300, 110),
            ([ObstacleArt.Bush], 96, 96), ([ObstacleArt.BerryBush], 230, 150),
            ([GroundArt.TallGrass], 180, 104), ([GroundArt.TallGrass], 150, 170), ([GroundArt.TallGrass], 196, 106),
            ([PlayerArt.LegsDown[0], PlayerArt.TorsoDown], 150, 118),
            ([PlayerArt.LegsLeft[1], PlayerArt.TorsoLeft], 172, 150),
            ([PlayerArt.LegsUp[0], PlayerArt.TorsoUp], 80, 70),
        };
        foreach (var (layers, x, y) in things.OrderBy(t => t.Y))
            foreach (var layer in layers)
                PixelArt.Blit(scene, layer, x - layer.Width / 2, y - layer.Height);

        Outlined(scene, "Archer", 137, 84, Palette.White);
        Outlined(scene, "+5 gold", 160, 126, Palette.Yellow);
        return scene;
    }

    private static void Hud(PixelImage scene)
    {
        var font = PixelFont.Default;
        PixelArt.Blit(scene, IconArt.Heart, 4, 4);
        Bar(scene, 22, 7, 60, UiArt.HealthFill, 0.8f);
        PixelArt.Blit(scene, IconArt.Food, 4, 20);
        Bar(scene, 22, 23, 60, UiArt.HungerFill, 0.45f);

        UiArt.DarkPanel.DrawTo(scene, new Rectangle(Width - 58, 4, 54, 20));
        PixelArt.Blit(scene, IconArt.Sun, Width - 56, 6);
        font.DrawTo(scene, "Day 1", Width - 38, 10, Palette.White);

        // A parchment panel with its text at 2×, as body text will be on the 1280×720 canvas.
        UiArt.WoodFrame.DrawTo(scene, new Rectangle(4, 128, 132, 48));
        font.DrawTo(scene, "Collect 5\nwood logs", 14, 137, Palette.BrownDark, scale: 2);
        PixelArt.Blit(scene, IconArt.Coin, 110, 144);
    }

    private static void Bar(PixelImage scene, int x, int y, int width, PixelImage fill, float fraction)
    {
        UiArt.BarFrame.DrawTo(scene, new Rectangle(x, y, width, UiArt.BarFrame.Image.Height));
        int inner = width - 2 * UiArt.BarInset;
        PixelArt.Draw(scene, fill, new Rectangle(0, 0, fill.Width, fill.Height),
            new Rectangle(x + UiArt.BarInset, y + UiArt.BarInset, (int)(inner * fraction), fill.Height), Color.White);
    }

    /// <summary>Text with a one-pixel dark outline, so it reads over any ground.</summary>
    private static void Outlined(PixelImage scene, string text, int x, int y, Color colour)
    {
        var font = PixelFont.Default;
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1), (-1, -1), (1, -1), (-1, 1), (1, 1) })
            font.DrawTo(scene, text, x + dx, y + dy, Palette.Ink);
        font.DrawTo(scene, text, x, y, colour);
    }
}
