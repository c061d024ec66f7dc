using Emberwild.Engine.Core;

namespace Emberwild.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps this object's parameter values and each
/// layer's current state, and once a frame (scaled time, or real time in <see cref="AnimatorUpdateMode.UnscaledTime"/>)
/// advances every layer in order:
/// 1. a state not yet entered is entered (its behaviours' OnStateEnter);
/// 2. transitions are tested, the any-state ones first, then the state's own, each in authoring order; the
///    first that holds is taken (at most one per layer per frame) and clears the triggers it tested;
/// 3. taking it calls OnStateExit of the old state, then OnStateEnter of the new one, which starts at 0;
/// 4. time advances by frame time × <see cref="speed"/> × the state's speed;
/// 5. the events passed in that step fire in time order, once per pass (every loop a long step covers).
/// Then every layer's clip writes its tracks, later layers last so that they override earlier ones.
/// A callback that switches state or controller stops the rest of that work. Transitions are instant.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>Normalized-time slack, so that a point reached by summed frame steps counts as reached.</summary>
    internal const double TimeSlack = 1e-6;

    [SerializeField] private AnimatorController? _controller;
    /// <summary>Multiplies every state's speed; negative counts as 0.</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    [NonSerialized] internal int _slot = -1;
    /// <summary>Registration order with the animation system: the order animators advance in.</summary>
    [NonSerialized] internal long _seq;
    /// <summary>Registered but resting: nothing can change until a parameter, the state or the controller does.</summary>
    [NonSerialized] internal bool _dormant;
    /// <summary>The animation clock (scaled or real, by update mode) when it came to rest.</summary>
    [NonSerialized] internal double _restedAt;
    [NonSerialized] private AnimatorController? _bound;
    [NonSerialized] private float[] _values = Array.Empty<float>();
    [NonSerialized] private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    [NonSerialized] private int _generation;
    [NonSerialized] private Dictionary<AnimationClip, ClipBinding>? _bindings;
    [NonSerialized] private HashSet<int>? _warned;

    /// <summary>
    /// The controller played. A new one starts at its default states; parameters it shares by name and kind
    /// with the old one keep their values. Setting the same controller again changes nothing.
    /// </summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            var previous = Bound();
            var values = _values;
            _controller = value;
            Bind(previous, values);
        }
    }

    public int layerCount => Bound() == null ? 0 : _layers.Length;

    /// <summary>A stable id for a parameter or state name, for the id overloads.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    public void SetFloat(string name, float value) => Set(Find(name, AnimatorParameterType.Float), value);
    public void SetFloat(int id, float value) => Set(Find(id, AnimatorParameterType.Float), value);
    public float GetFloat(string name) => Get(Find(name, AnimatorParameterType.Float));
    public float GetFloat(int id) => Get(Find(id, AnimatorParameterType.Float));
    public void SetBool(string name, bool value) => Set(Find(name, AnimatorParameterType.Bool), value ? 1f : 0f);
    public void SetBool(int id, bool value) => Set(Find(id, AnimatorParameterType.Bool), value ? 1f : 0f);
    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Get(Find(name, AnimatorParameterType.Bool, acceptTrigger: true)) != 0f;
    public bool GetBool(int id) => Get(Find(id, AnimatorParameterType.Bool, acceptTrigger: true)) != 0f;
    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 1f);
    public void SetTrigger(int id) => Set(Find(id, AnimatorParameterType.Trigger), 1f);
    public void ResetTrigger(string name) => Set(Find(name, AnimatorParameterType.Trigger), 0f);
    public void ResetTrigger(int id) => Set(Find(id, AnimatorParameterType.Trigger), 0f);

    /// <summary>
    /// Switches <paramref name="layer"/> to the named state at once, starting at <paramref name="normalizedTime"/>
    /// (the old state is told it was left). Layer -1 means the first layer that has the state.
    /// </summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var c = Bound();
        if (c == null)
        {
            Log.Warning($"Animator on '{name}' has no controller to play '{stateName}'");
            return;
        }
        if (!(normalizedTime >= 0f)) normalizedTime = 0f;
        for (int i = layer < 0 ? 0 : layer; i < _layers.Length; i++)
        {
            int state = _layers[i].Layer.FindState(stateName);
            if (state >= 0)
            {
                Wake();
                SwitchTo(_layers[i], i, state, normalizedTime);
                return;
            }
            if (layer >= 0) break;
        }
        string where = layer < 0 ? "any layer" : layer < _layers.Length ? $"layer '{_layers[layer].Layer.name}'" : $"layer {layer} (it has {_layers.Length})";
        Log.Warning($"Animator on '{name}': state '{stateName}' not found in {where} of '{c.name}'");
    }

    /// <summary>The current state of a layer; an empty snapshot without a controller or for a missing layer.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (Bound() == null || layer < 0 || layer >= _layers.Length) return default;
        CatchUp();
        var l = _layers[layer];
        if (l.Clip == null && l.Current.motion != null) SelectClip(l);
        return InfoOf(l);
    }

    /// <summary>Finds track targets again on next use, after children were added, renamed or replaced.</summary>
    public void Rebind() => _bindings?.Clear();

    protected internal override void OnEnable() => Runtime.Current.Animation.Add(this);
    protected internal override void OnDisable() => Runtime.Current.Animation.Remove(this);

    /// <summary>The controller's runtime state, built on first use (also in a fresh copy, whose state is not copied).</summary>
    private AnimatorController? Bound()
    {
        if (!ReferenceEquals(_bound, _controller)) Bind(null, Array.Empty<float>());
        return _bound;
    }

    private void Bind(AnimatorController? previous, float[] previousValues)
    {
        Wake();
        var c = _controller;
        _bound = c;
        _generation++;
        if (c == null)
        {
            _values = Array.Empty<float>();
            _layers = Array.Empty<LayerPlayback>();
            return;
        }
        var values = new float[c.Parameters.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var p = c.Parameters[i];
            int old = previous?.FindParameter(p.name) ?? -1;
            values[i] = old >= 0 && previous!.Parameters[old].type == p.type ? previousValues[old] : p.defaultValue;
        }
        _values = values;
        var oldLayers = _layers;
        var layers = new LayerPlayback[c.Layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i] = new LayerPlayback(c.Layers[i]);
            // The blend choice only settles ties, so carrying it over keeps a standing character facing
            // the same way when its controller is swapped (a tool equipped) instead of snapping to the first clip.
            if (i < oldLayers.Length) layers[i].BlendChoice = oldLayers[i].BlendChoice;
        }
        _layers = layers;
    }

    private void Set(int index, float value)
    {
        if (index < 0 || _values[index] == value) return;
        _values[index] = value;
        Wake();
    }

    private float Get(int index) => index >= 0 ? _values[index] : 0f;

    private int Find(string parameter, AnimatorParameterType type, bool acceptTrigger = false)
    {
        var c = Bound();
        int i = c?.FindParameter(parameter) ?? -1;
        return Accept(c, i, type, acceptTrigger, parameter, StringToHash(parameter));
    }

    private int Find(int id, AnimatorParameterType type, bool acceptTrigger = false)
    {
        var c = Bound();
        int i = c?.FindParameter(id) ?? -1;
        return Accept(c, i, type, acceptTrigger, null, id);
    }

    /// <summary>The index when it names a parameter of the wanted kind; otherwise -1, warning once per name.</summary>
    private int Accept(AnimatorController? c, int index, AnimatorParameterType type, bool acceptTrigger, string? parameter, int id)
    {
        if (index >= 0)
        {
            var p = c!.Parameters[index];
            if (p.type == type || acceptTrigger && p.type == AnimatorParameterType.Trigger) return index;
            if (WarnOnce(id)) Log.Warning($"Animator on '{name}': parameter '{p.name}' of '{c.name}' is a {p.type}, not a {type}");
            return -1;
        }
        if (WarnOnce(id))
        {
            string label = parameter ?? $"#{id}";
            Log.Warning(c == null
                ? $"Animator on '{name}' has no controller; parameter '{label}' ignored"
                : $"Animator on '{name}': parameter '{label}' does not exist in '{c.name}'");
        }
        return -1;
    }

    private bool WarnOnce(int key) => (_warned ??= new HashSet<int>()).Add(key);
}
