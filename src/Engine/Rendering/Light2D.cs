using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// A light. The main (global) light's intensity sets the ambient colour of lit sprites; point lights add
/// their colour times intensity out to <see cref="range"/> world units.
/// </summary>
public sealed class Light2D : Behaviour
{
    public LightType lightType = LightType.Point;
    public float intensity = 1f;
    /// <summary>Radius in world units (point lights).</summary>
    public float range = 3f;
    public Color color = Color.White;

    protected internal override void OnEnable() => Runtime.Current.Rendering.Lights.Add(this);
    protected internal override void OnDisable() => Runtime.Current.Rendering.Lights.Remove(this);
}
