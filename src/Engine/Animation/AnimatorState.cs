namespace Emberwild.Engine.Animation;

/// <summary>A named state of a layer: what it plays, how fast, where it may go and the behaviours attached.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Motion? motion, float speed, int blendX, int blendY,
        Func<StateMachineBehaviour>[] behaviours)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.motion = motion;
        this.speed = speed;
        BlendX = blendX;
        BlendY = blendY;
        Behaviours = behaviours;
        Transitions = Array.Empty<AnimatorTransition>();
    }

    public string name { get; }
    public int nameHash { get; }
    /// <summary>A clip, a blend tree, or null for a state that only waits (one second per pass).</summary>
    public Motion? motion { get; }
    public float speed { get; }
    public IReadOnlyList<AnimatorTransition> transitions => Transitions;

    internal AnimatorTransition[] Transitions { get; set; }
    /// <summary>Parameter indices a blend tree reads (-1 when unused).</summary>
    internal int BlendX { get; }
    internal int BlendY { get; }
    internal Func<StateMachineBehaviour>[] Behaviours { get; }
}
