namespace Emberwild.Engine.Animation;

/// <summary>
/// How a condition tests its parameter: floats above or below a threshold; bools true (<see cref="If"/>)
/// or false (<see cref="IfNot"/>); triggers set (<see cref="If"/>).
/// </summary>
public enum AnimatorConditionMode { Greater, Less, If, IfNot }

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

    internal bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.If => value != 0f,
        _ => value == 0f,
    };
}
