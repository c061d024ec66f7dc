namespace Emberwild.Engine.Animation;

/// <summary>
/// A value a property track writes. Positions are the transform's local position in world units, or the
/// anchored position in canvas pixels (y down) on UI objects; alpha is 0..1.
/// </summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Alpha of the <c>SpriteRenderer</c> colour, or of the UI graphic's colour when there is no sprite renderer.</summary>
    ColorAlpha,
    /// <summary>Alpha of the object's <c>CanvasGroup</c>.</summary>
    GroupAlpha,
    /// <summary>The target object's active flag: on at 0.5 and above; keys hold their value until the next key.</summary>
    Active,
}
