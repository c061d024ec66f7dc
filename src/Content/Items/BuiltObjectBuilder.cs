using Emberwild.Content.Art;
using Emberwild.Content.Building;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Items;

/// <summary>
/// The built campfire and torch. The root blocks the way on the blocking layer and makes the light breathe;
/// its first child carries the sprite (the placement rectangle takes its size), the fire's tag, the warmth
/// trigger and the animator whose "Placed" flag marks a built fire; the flame above it glows unlit.
/// </summary>
internal static class BuiltObjectBuilder
{
    public const string PlacedParameter = "Placed";
    private static readonly Color FireLight = new(255, 170, 90);

    private static readonly Lazy<AnimatorController> campfireAnimator = new(() => FireController("Campfire", ItemSprites.CampfireFlames));
    private static readonly Lazy<AnimatorController> torchAnimator = new(() => FireController("Torch", ItemSprites.TorchFlames));

    public static GameObject Campfire() => Build(new Fire(
        "Campfire", ItemSprites.CampfireBase, ItemSprites.CampfireFlames[0], campfireAnimator.Value,
        LightHeight: 0.45f, GameContent.Data.Fire.Campfire,
        BlockSize: new Vector2(0.8f, 0.4f), BlockOffset: new Vector2(0f, 0.25f)));

    public static GameObject Torch() => Build(new Fire(
        "Torch", ItemSprites.TorchPost, ItemSprites.TorchFlames[0], torchAnimator.Value,
        LightHeight: 0.8f, GameContent.Data.Fire.Torch,
        BlockSize: new Vector2(0.3f, 0.25f), BlockOffset: new Vector2(0f, 0.12f)));

    /// <summary>What tells the two built fires apart.</summary>
    private sealed record Fire(string Name, Sprite Base, Sprite Flame, AnimatorController Animator,
        float LightHeight, FireKind Numbers, Vector2 BlockSize, Vector2 BlockOffset);

    private static GameObject Build(Fire fire)
    {
        var root = new GameObject(fire.Name) { layer = Physics2D.BlockingLayer };
        var block = root.AddComponent<BoxCollider2D>();
        block.size = fire.BlockSize;
        block.offset = fire.BlockOffset;

        var body = Child(fire.Name, root.transform);
        body.tag = fire.Name;
        body.AddComponent<SpriteRenderer>().sprite = fire.Base;
        var warmth = body.AddComponent<CircleCollider2D>();
        warmth.isTrigger = true;
        warmth.radius = fire.Numbers.Warmth;
        warmth.offset = new Vector2(0f, fire.LightHeight);
        var placed = body.AddComponent<Animator>();
        placed.runtimeAnimatorController = fire.Animator;

        var flame = Child("Flame", body.transform).AddComponent<SpriteRenderer>();
        flame.sprite = fire.Flame;
        flame.shader = ShaderRole.Default; // flames give light, they are not lit by it
        flame.orderInFigure = 1; // over its own logs, yet behind a player standing in front of the fire

        var glow = Child("Light", root.transform);
        glow.transform.localPosition = new Vector3(0f, fire.LightHeight, 0f);
        var light = glow.AddComponent<Light2D>();
        light.lightType = LightType.Point;
        var numbers = GameContent.Data.Fire;
        light.range = fire.Numbers.LightRange;
        light.intensity = numbers.LightIntensity;
        light.color = FireLight;
        var zone = root.AddComponent<FireLightZone>();
        zone.center = glow.transform;
        zone.range = fire.Numbers.LightRange;
        zone.placed = placed;

        var flicker = root.AddComponent<LightMovementUI>();
        flicker.minIntensity = fire.Numbers.LightRange - numbers.Flicker;
        flicker.maxIntensity = fire.Numbers.LightRange + numbers.Flicker;
        flicker.currentIntensity = fire.Numbers.LightRange;
        flicker.intensityStep = numbers.FlickerStep;
        flicker.stepSpeed = numbers.FlickerSeconds;
        return root;
    }

    /// <summary>The flames loop whether or not the fire is built yet; "Placed" is there for the warmth test.</summary>
    private static AnimatorController FireController(string name, IReadOnlyList<Sprite> flames)
    {
        var burning = new AnimationClip(name + "Burning", 7f, loop: true).Frames("Flame", flames.ToArray());
        return new AnimatorControllerBuilder(name + "Animator")
            .Bool(PlacedParameter)
            .State("Burning", burning)
            .Build();
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    }
}
