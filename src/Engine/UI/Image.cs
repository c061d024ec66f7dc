using Emberwild.Engine.Rendering;

namespace Emberwild.Engine.UI;

/// <summary>
/// A UI picture. Sliced images stretch a nine-slice frame; filled images show <see cref="fillAmount"/>
/// (0..1) of themselves from the left, as bars do.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    /// <summary>Border of a sliced sprite in its own pixels.</summary>
    public int sliceBorder = 8;
    /// <summary>Pixels of the sprite per reference-canvas pixel scale for sliced borders.</summary>
    public float sliceScale = 3f;
    public bool preserveAspect;
    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }
}
