using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Crafting;

/// <summary>Shrinks the crafting panel on very wide screens, where it would otherwise crowd the play area.</summary>
public sealed class CraftingPanelResize : Behaviour
{
    public const float WideAspect = 2.3f;
    public const float Shrink = 0.25f;

    protected override void Start()
    {
        var camera = Camera.main;
        if (camera != null) transform.localScale = ScaleFor(camera.aspect, transform.localScale);
    }

    /// <summary>The panel's scale on a screen of this width-to-height ratio: a quarter less on each axis above 2.3.</summary>
    public static Vector3 ScaleFor(float aspect, Vector3 scale) =>
        aspect > WideAspect ? scale - new Vector3(Shrink, Shrink, Shrink) : scale;
}
