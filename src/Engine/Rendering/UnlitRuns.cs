using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Splits the unlit overlay's sprites into as few blend-state runs as their order allows. Unlit sprites go in
/// even runs, erasing (lit) sprites in odd ones; a sprite only has to come after the earlier sprites it
/// overlaps: an unlit one after overlapping unlit ones (same run keeps their order) and after overlapping
/// erasers (a later run), an eraser after the unlit ones it cuts. Erasers never constrain each other: erasing
/// twice gives the same result in either order. Drawing run by run then gives exactly the picture of drawing
/// in sorted order, with a blend change only between runs.
/// </summary>
internal sealed class UnlitRuns
{
    private int[] _item = new int[64];
    private int[] _run = new int[64];
    private Rectangle[] _box = new Rectangle[64];
    private bool[] _erase = new bool[64];
    private int _count;
    private Rectangle _unlitUnion;
    private bool _anyUnlit;

    public int Count => _count;
    /// <summary>Runs 0 … RunCount-1; even runs draw unlit sprites, odd runs erase.</summary>
    public int RunCount { get; private set; }

    public int ItemAt(int i) => _item[i];
    public int RunAt(int i) => _run[i];

    public void Clear()
    {
        _count = 0;
        RunCount = 0;
        _anyUnlit = false;
    }

    /// <summary>Places one sprite (by its index in draw order); an eraser with nothing unlit below it is dropped.</summary>
    public void Add(int item, Rectangle box, bool erase)
    {
        int after = 0; // the lowest run it may go in
        if (erase)
        {
            if (!_anyUnlit || !box.Intersects(_unlitUnion)) return;
            bool cuts = false;
            for (int i = 0; i < _count; i++)
                if (!_erase[i] && box.Intersects(_box[i]))
                {
                    cuts = true;
                    after = Math.Max(after, _run[i] + 1);
                }
            if (!cuts) return;
        }
        else
        {
            for (int i = 0; i < _count; i++)
                if (box.Intersects(_box[i])) after = Math.Max(after, _erase[i] ? _run[i] + 1 : _run[i]);
            _unlitUnion = _anyUnlit ? Rectangle.Union(_unlitUnion, box) : box;
            _anyUnlit = true;
        }
        int run = (after & 1) == (erase ? 1 : 0) ? after : after + 1;
        if (_count == _item.Length)
        {
            Array.Resize(ref _item, _count * 2);
            Array.Resize(ref _run, _count * 2);
            Array.Resize(ref _box, _count * 2);
            Array.Resize(ref _erase, _count * 2);
        }
        _item[_count] = item;
        _run[_count] = run;
        _box[_count] = box;
        _erase[_count] = erase;
        _count++;
        RunCount = Math.Max(RunCount, run + 1);
    }
}
