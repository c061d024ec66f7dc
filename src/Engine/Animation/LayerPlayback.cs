namespace Emberwild.Engine.Animation;

/// <summary>
/// One animator's place in one layer: the current state, its progress in passes (normalized time) and
/// the point up to which events have fired. Built when the animator binds a controller, then reused.
/// </summary>
internal sealed class LayerPlayback
{
    public LayerPlayback(AnimatorLayer layer)
    {
        Layer = layer;
        Behaviours = new StateMachineBehaviour[layer.States.Length][];
        for (int i = 0; i < Behaviours.Length; i++)
        {
            var make = layer.States[i].Behaviours;
            var made = make.Length == 0 ? Array.Empty<StateMachineBehaviour>() : new StateMachineBehaviour[make.Length];
            for (int j = 0; j < make.Length; j++) made[j] = make[j]();
            Behaviours[i] = made;
        }
        State = layer.defaultState;
        EventFloor = -Animator.TimeSlack;
    }

    public readonly AnimatorLayer Layer;
    /// <summary>This animator's own instances of each state's behaviours.</summary>
    public readonly StateMachineBehaviour[][] Behaviours;
    public int State;
    /// <summary>False until the state's enter callbacks ran; a state never entered is never told it was left.</summary>
    public bool Entered;
    public double Normalized;
    /// <summary>Normalized time before the last advance (exit times crossed in one step).</summary>
    public double Previous;
    /// <summary>Events at or after this normalized time have not fired yet.</summary>
    public double EventFloor;
    /// <summary>Bumped on every state change, so callbacks that switch state stop the work of the old one.</summary>
    public int Serial;
    /// <summary>Child a blend tree chose last, kept on ties.</summary>
    public int BlendChoice = -1;
    public AnimationClip? Clip;

    public AnimatorState Current => Layer.States[State];
}
