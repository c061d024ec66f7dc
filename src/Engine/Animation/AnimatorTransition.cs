namespace Emberwild.Engine.Animation;

/// <summary>
/// A switch to another state, taken (instantly) when every condition holds and, with an exit time, once
/// the current state has reached that normalized time; on looping clips an exit time below 1 is reached
/// again in every loop from that point on.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int destination, string destinationName, AnimatorCondition[] conditions,
        bool hasExitTime, float exitTime, bool canTransitionToSelf)
    {
        Destination = destination;
        this.destinationName = destinationName;
        Conditions = conditions;
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
        this.canTransitionToSelf = canTransitionToSelf;
    }

    internal int Destination { get; }
    internal AnimatorCondition[] Conditions { get; }
    public string destinationName { get; }
    public IReadOnlyList<AnimatorCondition> conditions => Conditions;
    public bool hasExitTime { get; }
    public float exitTime { get; }
    /// <summary>For any-state transitions: whether the destination may be re-entered while it is playing.</summary>
    public bool canTransitionToSelf { get; }
}
