using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Emberwild.Engine.Rendering;

/// <summary>
/// Blend states and colour helpers shared by the render passes. Every texture the renderer uploads is
/// premultiplied, so tints are premultiplied too; the light map needs a multiply and an add.
/// </summary>
internal static class RenderStates
{
    /// <summary>Destination × source: the light map darkens what is already in the target.</summary>
    public static readonly BlendState Multiply = new()
    {
        Name = "Emberwild.Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Adds premultiplied light; the light's own alpha is its coverage.</summary>
    public static readonly BlendState AddPremultiplied = new()
    {
        Name = "Emberwild.Add",
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>Draws only inside the device's scissor rectangle (the UI keeps to the letterboxed picture).</summary>
    public static readonly RasterizerState Clipped = new()
    {
        Name = "Emberwild.Clipped",
        CullMode = CullMode.None,
        ScissorTestEnable = true,
    };

    /// <summary>A straight-alpha colour (as components store it) scaled by <paramref name="alpha"/> and premultiplied.</summary>
    public static Color Premultiply(Color c, float alpha = 1f)
    {
        float a = c.A / 255f * Math.Clamp(alpha, 0f, 1f);
        return new Color(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    /// <summary>Rounds half up, so positions snap the same way on both sides of zero.</summary>
    public static int Snap(float v) => (int)MathF.Floor(v + 0.5f);
}
