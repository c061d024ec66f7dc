/*
 * Builds two lit lantern posts under one group object and returns the group's pulse component, so
 * a caller can place or adjust the pair as a unit. Build sets the pulse's limits and step, then
 * calls Lantern once per post with an offset from the group.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>A pair of camp lanterns whose glow widens and narrows together.</summary>
public static class Lanterns
{
    private const float FlameHeight = 0.8f;

    public static LightMovementUI Build(Vector3 position)
    {
        var group = new GameObject("Lanterns");
        group.transform.position = position;
        var pulse = group.AddComponent<LightMovementUI>();
        pulse.minIntensity = 2.6f;
        pulse.maxIntensity = 3.2f;
        // The starting value lies between the two limits above.
        pulse.currentIntensity = 2.8f;
        pulse.intensityStep = 0.03f;
        pulse.stepSpeed = 0.08f;
        Lantern(group.transform, new Vector3(-1.2f, 0, 0));
        Lantern(group.transform, new Vector3(1.4f, 0.3f, 0));
        return pulse;
    }

    /// <summary>The light sits at the flame; the post hangs below it so it still sorts by its foot.</summary>
    private static void Lantern(Transform parent, Vector3 local)
    {
        var go = new GameObject("Lantern");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local + new Vector3(0, FlameHeight, 0);
        var post = new GameObject("Post");
        post.transform.SetParent(go.transform, false);
        // Cancels the raise given to the parent, so the post's foot lands on the requested offset:
        // for the second lantern the light is at y 0.3 + 0.8 = 1.1 and the post at 1.1 - 0.8 =
        // 0.3.
        post.transform.localPosition = new Vector3(0, -FlameHeight, 0);
        var sr = post.AddComponent<SpriteRenderer>();
        sr.sprite = Sprites.Torch;
        sr.shader = ShaderRole.Default;
        var light = go.AddComponent<Light2D>();
        light.range = 2.8f;
        light.intensity = 0.9f;
        light.color = new Color(255, 170, 90);
    }
}
