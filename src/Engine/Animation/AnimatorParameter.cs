namespace Emberwild.Engine.Animation;

/// <summary>A named parameter of a controller with its starting value (bools and triggers as 0 or 1).</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public AnimatorParameterType type { get; }
    public float defaultValue { get; }
    public int nameHash { get; }

    public override string ToString() => $"{name} ({type})";
}
