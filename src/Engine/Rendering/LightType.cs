namespace Emberwild.Engine.Rendering;

/// <summary>Global lights set the ambient level; point lights add a soft radial glow.</summary>
public enum LightType { Global, Point }
