using Emberwild.Content.Art;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Enemies;

/// <summary>
/// The sprites of one ghost kind, cut once: the top sprite by aim (down, up, left, right) and face, the tail
/// frames, and its shot. Top and tail pivot at their bottom centre.
/// </summary>
internal sealed class GhostSprites
{
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static readonly Lazy<GhostSprites> Dark = new(() => new GhostSprites("DarkGhost", GhostLook.Dark, shotSize: 8));
    public static readonly Lazy<GhostSprites> Snow = new(() => new GhostSprites("SnowGhost", GhostLook.Snow, shotSize: 7));
    public static readonly Lazy<Sprite> Shadow = new(() => new Sprite("GhostShadow", GhostArt.Shadow()));

    /// <summary>Aims in blend order: down, up, left, right (pixel offsets of the face).</summary>
    public static readonly (int Dx, int Dy, float X, float Y)[] Aims = [(0, 1, 0f, -1f), (0, -1, 0f, 1f), (-1, 0, -1f, 0f), (1, 0, 1f, 0f)];

    private GhostSprites(string name, GhostLook look, int shotSize)
    {
        Calm = new Sprite[Aims.Length];
        Charge = new Sprite[Aims.Length];
        Fire = new Sprite[Aims.Length];
        for (int i = 0; i < Aims.Length; i++)
        {
            var (dx, dy, _, _) = Aims[i];
            Calm[i] = new Sprite($"{name}Calm{i}", GhostArt.Top(look, dx, dy, GhostArt.Face.Calm), null, BottomCentre);
            Charge[i] = new Sprite($"{name}Charge{i}", GhostArt.Top(look, dx, dy, GhostArt.Face.Charge), null, BottomCentre);
            Fire[i] = new Sprite($"{name}Fire{i}", GhostArt.Top(look, dx, dy, GhostArt.Face.Fire), null, BottomCentre);
        }
        Idle = new Sprite($"{name}Idle", GhostArt.Top(look, 0, 0, GhostArt.Face.Calm), null, BottomCentre);
        Tail = new Sprite[GhostArt.TailFrames];
        for (int f = 0; f < Tail.Length; f++) Tail[f] = new Sprite($"{name}Tail{f}", GhostArt.Tail(look, f), null, BottomCentre);
        Shot = new Sprite($"{name}Shot", GhostArt.Shot(look, shotSize));
    }

    public Sprite Idle { get; }
    public Sprite[] Calm { get; }
    public Sprite[] Charge { get; }
    public Sprite[] Fire { get; }
    public Sprite[] Tail { get; }
    public Sprite Shot { get; }
}
