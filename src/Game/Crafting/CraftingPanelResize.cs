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
        if (camera == null || !(camera.aspect > WideAspect)) return;
        transform.localScale -= new Vector3(Shrink, Shrink, Shrink);
    }
}
