using Emberwild.Content.Art;
using Emberwild.Engine.Rendering;

namespace Emberwild.Content.Enemies;

/// <summary>
/// The sprites of one ghost kind from the ghosts sheet: the top sprite by aim (down, up, left, right) and face,
/// the tail frames, its shot and the bits of its bursts. Top and tail pivot at their bottom centre.
/// </summary>
internal sealed class GhostSprites
{
    public static readonly Lazy<GhostSprites> Dark = new(() => new GhostSprites("DarkGhost"));
    public static readonly Lazy<GhostSprites> Snow = new(() => new GhostSprites("SnowGhost"));
    public static readonly Lazy<Sprite> Shadow = new(() => SpriteSheets.Shipped.Get("GhostShadow"));
    /// <summary>The spark over a ghost's head while it gathers a shot.</summary>
    public static readonly Lazy<Sprite> Tell = new(() => SpriteSheets.Shipped.Get("GhostTell"));

    /// <summary>Aims in blend order: down, up, left, right (pixel offsets of the face).</summary>
    public static readonly (int Dx, int Dy, float X, float Y)[] Aims = [(0, 1, 0f, -1f), (0, -1, 0f, 1f), (-1, 0, -1f, 0f), (1, 0, 1f, 0f)];

    private GhostSprites(string name)
    {
        var book = SpriteSheets.Shipped;
        Calm = new Sprite[Aims.Length];
        Charge = new Sprite[Aims.Length];
        Fire = new Sprite[Aims.Length];
        for (int i = 0; i < Aims.Length; i++)
        {
            Calm[i] = book.Get($"{name}Calm{i}");
            Charge[i] = book.Get($"{name}Charge{i}");
            Fire[i] = book.Get($"{name}Fire{i}");
        }
        Idle = book.Get($"{name}Idle");
        Tail = book.Series($"{name}Tail");
        Shot = book.Get($"{name}Shot");
        Puff = book.Get($"{name}Puff");
        Shade = book.Get($"{name}Shade");
        Glint = book.Get($"{name}Glint");
    }

    public Sprite Idle { get; }
    public Sprite[] Calm { get; }
    public Sprite[] Charge { get; }
    public Sprite[] Fire { get; }
    public Sprite[] Tail { get; }
    public Sprite Shot { get; }
    /// <summary>The bits a death burst and a shot's splash throw.</summary>
    public Sprite Puff { get; }
    public Sprite Shade { get; }
    public Sprite Glint { get; }

    /// <summary>How far the top sits above the tail, in world units: the tail's height.</summary>
    public float TailHeight => Tail[0].Size.Y;
}
