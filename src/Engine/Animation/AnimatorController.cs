namespace Emberwild.Engine.Animation;

/// <summary>
/// A shared animation state machine asset: parameters and layers of states. Build one with
/// <see cref="AnimatorControllerBuilder"/>; animators keep their own parameter values and current states.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _parameterByName;
    private readonly Dictionary<int, int> _parameterByHash;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        this.name = name;
        Parameters = parameters;
        Layers = layers;
        _parameterByName = new Dictionary<string, int>(parameters.Length, StringComparer.Ordinal);
        _parameterByHash = new Dictionary<int, int>(parameters.Length);
        for (int i = 0; i < parameters.Length; i++)
        {
            _parameterByName[parameters[i].name] = i;
            _parameterByHash.TryAdd(parameters[i].nameHash, i);
        }
    }

    public string name { get; }
    public IReadOnlyList<AnimatorParameter> parameters => Parameters;
    public IReadOnlyList<AnimatorLayer> layers => Layers;

    internal AnimatorParameter[] Parameters { get; }
    internal AnimatorLayer[] Layers { get; }

    /// <summary>Index of the named parameter, or -1.</summary>
    public int FindParameter(string parameterName) => _parameterByName.TryGetValue(parameterName, out int i) ? i : -1;

    internal int FindParameter(int nameHash) => _parameterByHash.TryGetValue(nameHash, out int i) ? i : -1;

    public override string ToString() => name;
}
