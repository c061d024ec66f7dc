namespace Emberwild.Engine.Animation;

/// <summary>
/// A snapshot of a layer's current state. <see cref="normalizedTime"/> counts passes of the clip: 0.5 is
/// halfway through the first, 1.5 halfway through the second loop (a finished one-shot keeps counting too).
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _state;
    private readonly string? _layer;

    internal AnimatorStateInfo(AnimatorState state, string layer, float normalizedTime, float length, bool loop)
    {
        _state = state.name;
        _layer = layer;
        shortNameHash = state.nameHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        speed = state.speed;
        this.loop = loop;
    }

    public float normalizedTime { get; }
    /// <summary>Seconds one pass takes at the state's speed.</summary>
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }
    public int shortNameHash { get; }

    /// <summary>True for the state's name, or "Layer.State".</summary>
    public bool IsName(string name)
    {
        if (_state == null || name == null) return false;
        if (string.Equals(name, _state, StringComparison.Ordinal)) return true;
        int layerLength = _layer!.Length;
        return name.Length == layerLength + 1 + _state.Length
            && name[layerLength] == '.'
            && name.StartsWith(_layer, StringComparison.Ordinal)
            && name.EndsWith(_state, StringComparison.Ordinal);
    }

    public override string ToString() => _state == null ? "(no state)" : $"{_layer}.{_state} @ {normalizedTime:0.###}";
}
