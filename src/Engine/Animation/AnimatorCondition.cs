/*
 * Tests one parameter value, held as a float whatever its type, against a mode and threshold;
 * ParameterIndex tells the caller which value to pass to Holds.
 */
namespace Emberwild.Engine.Animation;

/// <summary>One test a transition needs; all of a transition's conditions must hold together.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(int parameterIndex, string parameter, AnimatorConditionMode mode, float threshold)
    {
        ParameterIndex = parameterIndex;
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    internal int ParameterIndex { get; }
    public string parameter { get; }
    public AnimatorConditionMode mode { get; }
    public float threshold { get; }

    /// <summary>
    /// Both comparisons are strict: with threshold 0.5, a value of exactly 0.5 passes neither. If
    /// and IfNot ignore the threshold.
    /// </summary>
    internal bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.If => value != 0f,
        _ => value == 0f,
    };
}
