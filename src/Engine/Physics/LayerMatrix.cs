namespace Emberwild.Engine.Physics;

/// <summary>
/// Which of the 32 layers collide (and trigger) with which: one bit mask per layer, kept symmetric.
/// Everything collides with everything until told otherwise.
/// </summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;
    private readonly int[] _masks = new int[LayerCount];

    public LayerMatrix() => Array.Fill(_masks, ~0);

    /// <summary>Layers outside 0–31 wrap, so a bad value never throws inside a step.</summary>
    public static int Bit(int layer) => 1 << (layer & (LayerCount - 1));

    public int MaskOf(int layer) => _masks[layer & (LayerCount - 1)];

    public bool Ignores(int a, int b) => (MaskOf(a) & Bit(b)) == 0;

    /// <summary>Sets both directions; true when something changed.</summary>
    public bool Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (Ignores(a, b) == ignore) return false;
        if (ignore)
        {
            _masks[a] &= ~Bit(b);
            _masks[b] &= ~Bit(a);
        }
        else
        {
            _masks[a] |= Bit(b);
            _masks[b] |= Bit(a);
        }
        return true;
    }

    public static void Check(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }
}
