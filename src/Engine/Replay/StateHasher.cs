namespace Emberwild.Engine.Replay;

/// <summary>A 64-bit FNV-1a hash fed field by field; floats by their bits, so any change at all shows.</summary>
public struct StateHasher
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;
    private ulong _hash;
    private bool _started;

    public readonly ulong Value => _started ? _hash : Offset;

    public void Add(long value)
    {
        if (!_started) { _hash = Offset; _started = true; }
        for (int i = 0; i < 8; i++)
        {
            _hash ^= (byte)(value >> (8 * i));
            _hash *= Prime;
        }
    }

    public void Add(int value) => Add((long)value);
    public void Add(bool value) => Add(value ? 1L : 0L);
    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(string? value)
    {
        if (value == null) { Add(-1); return; }
        Add(value.Length);
        foreach (char c in value) Add(c);
    }
}
