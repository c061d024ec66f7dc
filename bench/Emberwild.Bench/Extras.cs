using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Content.Items;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Bench;

/// <summary>
/// Adds extra objects to a loaded scene, as a full map would hold them: map items (sprite, pick-up trigger,
/// idle bob animator), statics (trees and rocks with a solid foot) or plain sprites, or a third of each.
/// Positions are seeded, so every run and every build gets the same world.
/// </summary>
internal static class Extras
{
    /// <summary>World area per object, about what a dense stretch of the full map holds.</summary>
    private const float AreaPerObject = 4f;

    public static readonly string[] Kinds = ["items", "statics", "sprites", "mix"];

    /// <summary>Spreads <paramref name="count"/> objects over a square around the origin sized for the map's density.</summary>
    public static void Add(string kind, int count, int seed = 7)
    {
        float half = MathF.Sqrt(count * AreaPerObject) / 2f;
        AddIn(kind, count, new Vector2(-half, -half), new Vector2(half, half), seed);
    }

    /// <summary>Places <paramref name="count"/> objects inside the given world rectangle.</summary>
    public static void AddIn(string kind, int count, Vector2 min, Vector2 max, int seed = 7)
    {
        var random = new Random(seed);
        var items = GameContent.Data.Items.All;
        var sprites = VariedSprites();
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(min.X + (float)random.NextDouble() * (max.X - min.X),
                                 min.Y + (float)random.NextDouble() * (max.Y - min.Y), 0f);
            int which = kind switch
            {
                "items" => 0,
                "statics" => 1,
                "sprites" => 2,
                "mix" => i % 3,
                _ => throw new ArgumentException($"unknown kind '{kind}' (items, statics, sprites, mix)"),
            };
            switch (which)
            {
                case 0:
                    var template = Resources.Load<GameObject>(ResourcePaths.MapForm(items[i / 3 % items.Count].Name))!;
                    EngineObject.Instantiate(template, at);
                    break;
                case 1:
                    bool tree = i / 3 % 2 == 0;
                    var go = new GameObject(tree ? "Tree" : "Rock") { layer = Physics2D.BlockingLayer };
                    go.transform.position = at;
                    go.AddComponent<SpriteRenderer>().sprite = tree ? Sprites.Tree : Sprites.Rock;
                    var foot = go.AddComponent<BoxCollider2D>();
                    foot.size = tree ? new Vector2(0.5f, 0.35f) : new Vector2(0.9f, 0.55f);
                    foot.offset = tree ? new Vector2(0, 0.15f) : new Vector2(0, 0.1f);
                    break;
                default:
                    var plain = new GameObject("Sprite");
                    plain.transform.position = at;
                    plain.AddComponent<SpriteRenderer>().sprite = sprites[i / 3 % sprites.Count];
                    break;
            }
        }
    }

    /// <summary>Many different pictures, so a renderer cannot get away with one texture per kind.</summary>
    private static List<Sprite> VariedSprites()
    {
        var list = new List<Sprite> { Sprites.Tree, Sprites.Rock, Sprites.Torch, Sprites.GrassFlowers, Sprites.DirtPath };
        list.AddRange(Sprites.Grass);
        foreach (var kind in GameContent.Data.Items.All)
        {
            list.Add(ItemPictures.Get(kind.Map));
            list.Add(ItemPictures.Get(kind.Icon));
        }
        return list;
    }
}
