using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests;

/// <summary>Where the main camera shows a world point, in window pixels: the place a tap on a world button goes.</summary>
internal static class WorldButtonPoint
{
    /// <summary>How far above its pivot a floating button (pivoted at its bottom) is tapped.</summary>
    private static readonly Vector3 Lift = new(0f, 0.3f, 0f);

    public static Vector2 Of(Vector3 world)
    {
        var screen = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A floating world button (the talk bubble, the key sign), tapped a little above its bottom edge.</summary>
    public static Vector2 Of(GameObject floatingButton) => Of(floatingButton.transform.position + Lift);
}
