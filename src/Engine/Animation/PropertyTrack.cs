namespace Emberwild.Engine.Animation;

/// <summary>
/// A keyframed curve on one property of the animator's object or of a descendant named by
/// <see cref="path"/> ("Child/Grandchild", empty for the object itself). Linear between keys, held flat
/// before the first and after the last.
/// </summary>
public sealed class PropertyTrack
{
    private readonly Keyframe[] _keys;

    internal PropertyTrack(string path, AnimatedProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a property track needs at least one key", nameof(keys));
        this.path = path;
        this.property = property;
        _keys = keys;
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public string path { get; }
    public AnimatedProperty property { get; }
    public IReadOnlyList<Keyframe> keys => _keys;
    public float lastTime => _keys[^1].time;

    /// <summary>The curve's value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].time) return k[0].value;
        for (int i = 1; i < k.Length; i++)
        {
            if (time > k[i].time) continue;
            float span = k[i].time - k[i - 1].time;
            if (span <= 0f) return k[i].value;
            float f = (time - k[i - 1].time) / span;
            return k[i - 1].value + (k[i].value - k[i - 1].value) * f;
        }
        return k[^1].value;
    }

    /// <summary>The value of the last key at or before <paramref name="time"/> (for on/off tracks).</summary>
    public float EvaluateStep(float time)
    {
        var k = _keys;
        float v = k[0].value;
        for (int i = 1; i < k.Length && k[i].time <= time; i++) v = k[i].value;
        return v;
    }
}
