using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Input;

/// <summary>One touch point in window pixels (origin top left).</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;
}
