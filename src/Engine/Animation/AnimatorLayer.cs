namespace Emberwild.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers play side by side; a later layer's track writes override an
/// earlier one's on the same property.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<string, int> _stateByName;

    internal AnimatorLayer(string name, AnimatorState[] states, int defaultState, AnimatorTransition[] anyState)
    {
        this.name = name;
        States = states;
        this.defaultState = defaultState;
        AnyState = anyState;
        _stateByName = new Dictionary<string, int>(states.Length, StringComparer.Ordinal);
        for (int i = 0; i < states.Length; i++) _stateByName[states[i].name] = i;
    }

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => States;
    public int defaultState { get; }
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => AnyState;

    internal AnimatorState[] States { get; }
    internal AnimatorTransition[] AnyState { get; }

    /// <summary>Index of the named state, or -1.</summary>
    public int FindState(string stateName) => _stateByName.TryGetValue(stateName, out int i) ? i : -1;
}
