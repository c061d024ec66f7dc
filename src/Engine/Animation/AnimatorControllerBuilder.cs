/*
 * Collects parameters, layers, states and transitions as drafts that refer to each other by name,
 * then turns them into a controller whose parts refer to each other by array index. The chained
 * calls append to the newest layer, or adjust the transition held in a shared field, and return
 * the same builder. Build hands each layer draft a parameter lookup; the draft numbers its states
 * first, then resolves behaviours, transitions and the default state against those numbers.
 * Because names are looked up only then, a transition may mention a state that is declared after
 * it.
 */
namespace Emberwild.Engine.Animation;

/// <summary>
/// Writes a controller as data. Parameters first, then states and transitions of the current layer (the
/// first layer exists already; <see cref="Layer"/> starts the next). <see cref="When"/>, <see cref="ExitTime"/>
/// and <see cref="NotToSelf"/> refine the transition declared last. Names are checked in <see cref="Build"/>.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = new();
    /// <summary>
    /// Starts with one layer and only grows, so CurrentLayer always has an element to return.
    /// </summary>
    private readonly List<LayerDraft> _layers = new() { new LayerDraft("Base Layer") };
    /// <summary>
    /// The draft that When, ExitTime and NotToSelf change; null until a transition is declared in
    /// the current layer.
    /// </summary>
    private TransitionDraft? _lastTransition;

    public AnimatorControllerBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _name = name;
    }

    private LayerDraft CurrentLayer => _layers[^1];

    public AnimatorControllerBuilder Float(string name, float defaultValue = 0f) => Parameter(name, AnimatorParameterType.Float, defaultValue);
    /// <summary>
    /// Bools are stored as floats, 1 for true and 0 for false, which is what the If and IfNot
    /// conditions compare against.
    /// </summary>
    public AnimatorControllerBuilder Bool(string name, bool defaultValue = false) => Parameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorControllerBuilder Trigger(string name) => Parameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Starts a new layer (the first call names the base layer if nothing was added to it yet).</summary>
    public AnimatorControllerBuilder Layer(string name)
    {
        var current = CurrentLayer;
        // Only states and transitions count as content here. Layer("Body") as the first call
        // renames "Base Layer", while the same call after a State leaves that layer alone and
        // appends a second one.
        if (_layers.Count == 1 && current.States.Count == 0 && current.Transitions.Count == 0) current.Name = name;
        else _layers.Add(new LayerDraft(name));
        // Without this reset, a When straight after Layer would silently alter a transition of the
        // previous layer; now it throws.
        _lastTransition = null;
        return this;
    }

    /// <summary>Adds a state to the current layer; the layer's first state is its default unless <see cref="Default"/> says otherwise.</summary>
    public AnimatorControllerBuilder State(string name, Motion? motion, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        CurrentLayer.States.Add(new StateDraft(name, motion, speed));
        return this;
    }

    public AnimatorControllerBuilder Default(string stateName)
    {
        // The last call for a layer wins, and the name is looked up in Build, so the state may be
        // declared later.
        CurrentLayer.Default = stateName;
        return this;
    }

    /// <summary>Attaches a state behaviour (each animator gets its own instance) to a state of the current layer.</summary>
    public AnimatorControllerBuilder StateBehaviour<T>(string stateName) where T : StateMachineBehaviour, new()
    {
        // Stores a factory instead of an instance: LayerPlayback calls it once for each animator's
        // layer, so behaviours hold no state in common through the controller.
        CurrentLayer.Behaviours.Add((stateName, static () => new T()));
        return this;
    }

    public AnimatorControllerBuilder Transition(string from, string to)
    {
        // A null source is how drafts mark an any-state transition, so a null name must be refused
        // here or it would turn into one.
        ArgumentException.ThrowIfNullOrEmpty(from);
        return AddTransition(from, to);
    }

    /// <summary>A transition from whatever state the layer is in; any-state transitions are tried first.</summary>
    public AnimatorControllerBuilder FromAnyState(string to) => AddTransition(null, to);

    public AnimatorControllerBuilder When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        // Conditions add up on the same transition and must all hold. The threshold matters only
        // to Greater and Less; If and IfNot compare with zero.
        Last().Conditions.Add((parameter, mode, threshold));
        return this;
    }

    /// <summary>The bool is true, or the trigger is set.</summary>
    public AnimatorControllerBuilder When(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorControllerBuilder WhenNot(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    /// <summary>The transition waits until the state reaches this normalized time (1 = the end of the first pass).</summary>
    public AnimatorControllerBuilder ExitTime(float normalizedTime = 1f)
    {
        var t = Last();
        // The flag, not the time, makes the exit time count, and it lets a transition pass Build
        // with no conditions at all.
        t.HasExitTime = true;
        t.ExitTime = normalizedTime;
        return this;
    }

    /// <summary>An any-state transition that does not restart its destination while it plays.</summary>
    public AnimatorControllerBuilder NotToSelf()
    {
        Last().ToSelf = false;
        return this;
    }

    public AnimatorController Build()
    {
        var parameters = _parameters.ToArray();
        // A controller without layers, used only to look up parameters by name. It is built from
        // the same array as the final controller, so an index found here, such as 2 for the third
        // parameter, is valid there too.
        var probe = new AnimatorController(_name, parameters, Array.Empty<AnimatorLayer>());
        var layers = new AnimatorLayer[_layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = _layers[i].Build(probe, _name);
        return new AnimatorController(_name, parameters, layers);
    }

    private AnimatorControllerBuilder Parameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Parameters belong to the whole controller, so a name may appear once across all layers.
        // Unlike state names, duplicates are caught at the call and not in Build.
        foreach (var p in _parameters)
            if (p.name == name) throw new InvalidOperationException($"controller '{_name}' declares parameter '{name}' twice");
        _parameters.Add(new AnimatorParameter(name, type, value));
        return this;
    }

    private AnimatorControllerBuilder AddTransition(string? from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        _lastTransition = new TransitionDraft(from, to);
        // The list and _lastTransition hold the same object, so later refinements reach the draft
        // that Build reads.
        CurrentLayer.Transitions.Add(_lastTransition);
        return this;
    }

    private TransitionDraft Last() =>
        _lastTransition ?? throw new InvalidOperationException("declare a Transition or FromAnyState before its conditions");

    /// <summary>A state as declared, before its transitions are resolved.</summary>
    private sealed record StateDraft(string Name, Motion? Motion, float Speed);

    /// <summary>A transition as declared, by state names, with its conditions and exit time.</summary>
    private sealed class TransitionDraft(string? from, string to)
    {
        public readonly string? From = from;
        public readonly string To = to;
        public readonly List<(string Parameter, AnimatorConditionMode Mode, float Threshold)> Conditions = new();
        public bool HasExitTime;
        public float ExitTime = 1f;
        /// <summary>
        /// Re-entering the destination is allowed unless NotToSelf clears this.
        /// </summary>
        public bool ToSelf = true;
    }

    /// <summary>A layer as declared: its states, transitions and state behaviours, resolved by Build.</summary>
    private sealed class LayerDraft(string name)
    {
        public string Name = name;
        public string? Default;
        public readonly List<StateDraft> States = new();
        public readonly List<TransitionDraft> Transitions = new();
        public readonly List<(string State, Func<StateMachineBehaviour> Make)> Behaviours = new();

        /// <summary>
        /// Resolves this layer's names to indices and throws at the first one that does not fit.
        /// All states are numbered before any transition is read, because a transition may point
        /// forward to a later state.
        /// </summary>
        public AnimatorLayer Build(AnimatorController parameters, string controller)
        {
            string where = $"controller '{controller}', layer '{Name}'";
            if (States.Count == 0) throw new InvalidOperationException($"{where} has no states");
            var states = new AnimatorState[States.Count];
            var index = new Dictionary<string, int>(StringComparer.Ordinal);
            for (int i = 0; i < states.Length; i++)
            {
                var d = States[i];
                // The index is the state's place in declaration order, and transitions and the
                // default state store that number. A second state of the same name would make it
                // ambiguous.
                if (!index.TryAdd(d.Name, i)) throw new InvalidOperationException($"{where} declares state '{d.Name}' twice");
                // Both stay -1 for a plain clip or no motion; a 1D tree fills only the first.
                int bx = -1, by = -1;
                if (d.Motion is BlendTree tree)
                {
                    bx = FloatParameter(parameters, tree.parameterX, where);
                    if (tree.parameterY != null) by = FloatParameter(parameters, tree.parameterY, where);
                }
                var made = new List<Func<StateMachineBehaviour>>();
                // Factories are gathered in the order they were attached, and a state can have
                // several.
                foreach (var (state, make) in Behaviours) if (state == d.Name) made.Add(make);
                states[i] = new AnimatorState(d.Name, d.Motion, d.Speed, bx, by, made.ToArray());
            }
            // The results are dropped; the call is made for its exception. The loop above simply
            // passes over a behaviour whose state name matches nothing, so a misspelt name would
            // otherwise go unnoticed.
            foreach (var (state, _) in Behaviours) StateIndex(index, state, where);

            var own = new List<AnimatorTransition>[states.Length];
            var any = new List<AnimatorTransition>();
            foreach (var t in Transitions)
            {
                var built = BuildTransition(t, index, parameters, where);
                // Declaration order is kept in this list and in each state's own list.
                if (t.From == null) any.Add(built);
                else (own[StateIndex(index, t.From, where)] ??= new()).Add(built);
            }
            for (int i = 0; i < states.Length; i++)
                if (own[i] != null) states[i].Transitions = own[i].ToArray();
            // Index 0 is the first state declared, and it exists because an empty layer was
            // refused above.
            int defaultState = Default == null ? 0 : StateIndex(index, Default, where);
            return new AnimatorLayer(Name, states, defaultState, any.ToArray());
        }

        private static AnimatorTransition BuildTransition(TransitionDraft t, Dictionary<string, int> states,
            AnimatorController parameters, string where)
        {
            string label = $"{where}: transition {t.From ?? "Any State"} -> {t.To}";
            // With neither a condition nor an exit time, nothing would hold the transition back.
            if (t.Conditions.Count == 0 && !t.HasExitTime)
                throw new InvalidOperationException($"{label} needs a condition or an exit time");
            var conditions = new AnimatorCondition[t.Conditions.Count];
            for (int i = 0; i < conditions.Length; i++)
            {
                var (name, mode, threshold) = t.Conditions[i];
                int p = parameters.FindParameter(name);
                if (p < 0) throw new InvalidOperationException($"{label} tests unknown parameter '{name}'");
                var type = parameters.Parameters[p].type;
                // Greater and Less need a float. A bool takes If or IfNot, but a trigger takes
                // only If, since && binds tighter than ||. So WhenNot on a trigger throws, as does
                // Greater on a bool.
                bool fits = mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less
                    ? type == AnimatorParameterType.Float
                    : type == AnimatorParameterType.Bool || type == AnimatorParameterType.Trigger && mode == AnimatorConditionMode.If;
                if (!fits) throw new InvalidOperationException($"{label} cannot test {type} parameter '{name}' with {mode}");
                conditions[i] = new AnimatorCondition(p, name, mode, threshold);
            }
            // The destination is looked up after the conditions, so when both are wrong the
            // condition's error is the one thrown.
            return new AnimatorTransition(StateIndex(states, t.To, where), t.To, conditions, t.HasExitTime, t.ExitTime, t.ToSelf);
        }

        private static int StateIndex(Dictionary<string, int> states, string name, string where) =>
            states.TryGetValue(name, out int i) ? i : throw new InvalidOperationException($"{where} has no state '{name}'");

        private static int FloatParameter(AnimatorController parameters, string name, string where)
        {
            int p = parameters.FindParameter(name);
            // The range test must come first, as an unknown name gives -1, which cannot index the
            // array.
            if (p < 0 || parameters.Parameters[p].type != AnimatorParameterType.Float)
                throw new InvalidOperationException($"{where}: blend trees read float parameters; '{name}' is not one");
            return p;
        }
    }
}
