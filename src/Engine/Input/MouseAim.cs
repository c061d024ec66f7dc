using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Input;

/// <summary>
/// Aiming with the mouse: while the Aim action (the right button) is held, the shoot axes read the unit direction from a world
/// point (the game supplies it, e.g. the player's position) towards the cursor's world point. Register it with
/// <see cref="InputSystem.AddAxisSource"/>; it reads 0 without a main camera or with the cursor on the point.
/// </summary>
public sealed class MouseAim : IAxisSource
{
    private readonly Func<Vector2>? _originOf;
    private readonly Transform? _origin;

    public MouseAim(Func<Vector2> origin) => _originOf = origin;
    public MouseAim(Transform origin) => _origin = origin;

    public string horizontalAxis = InputSystem.HorizontalShoot;
    public string verticalAxis = InputSystem.VerticalShoot;
    /// <summary>The action that aims while held.</summary>
    public string action = EngineActions.Aim;

    public float Read(string axis)
    {
        bool horizontal = string.Equals(axis, horizontalAxis, StringComparison.Ordinal);
        if (!horizontal && !string.Equals(axis, verticalAxis, StringComparison.Ordinal)) return 0f;
        var d = Direction();
        return horizontal ? d.X : d.Y;
    }

    /// <summary>The aim as a unit vector (y up), or zero when not aiming.</summary>
    public Vector2 Direction()
    {
        var input = Runtime.Current.Input;
        if (!input.Held(action)) return Vector2.Zero;
        var camera = Camera.main;
        if (camera == null) return Vector2.Zero;
        Vector2 from;
        if (_originOf != null) from = _originOf();
        else if (_origin.Exists()) from = new Vector2(_origin.position.X, _origin.position.Y);
        else return Vector2.Zero;
        var cursor = camera.ScreenToWorldPoint(new Vector3(input.MousePosition, 0f));
        var d = new Vector2(cursor.X, cursor.Y) - from;
        float length = d.Length();
        return length < 1e-4f ? Vector2.Zero : d / length;
    }
}
