namespace Emberwild.Engine.Input;

/// <summary>
/// One line of the controls page: an action (<see cref="Side"/> 0) or one side of an axis (+1 the keys that push
/// it up or right, -1 down or left).
/// </summary>
public readonly record struct ControlRow(string Name, int Side)
{
    public bool IsAxis => Side != 0;
}
