using Emberwild.Content.Audio;
using Emberwild.Content.Survival;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Ads;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>Scene objects that several scenes share: the audio manager, the camera, the sun, light masks, the ads pump.</summary>
public static class SceneParts
{
    /// <summary>
    /// The rewarded-video service's pump, added last so it runs after the scene's other updates. It goes on the
    /// camera, the one object every scene has, rather than on an object of its own that a replay would count.
    /// </summary>
    public static AdsPump AdsPump(Camera camera) => camera.gameObject.AddComponent<AdsPump>();

    /// <summary>The audio manager with the full sound table; a second one in a later scene stays inert.</summary>
    public static AudioManager AudioManager()
    {
        var go = new GameObject("AudioManager");
        var manager = go.AddComponent<AudioManager>();
        manager.sounds = SoundTable.Build();
        return manager;
    }

    /// <summary>
    /// The game scene's manager with two overlay maps (for shade and blue-tinted detail) that it lines up with
    /// the ground map, so a designer can paint them without matching the ground's origin by hand.
    /// </summary>
    public static GameManager GameManager(Tilemap ground)
    {
        var go = new GameObject("GameManager");
        var manager = go.AddComponent<GameManager>();
        manager.backgroundMap = ground;
        manager.daarkMap = Overlay("DarkMap", ground, 1);
        manager.bluerredkMap = Overlay("BlueMap", ground, 2);
        return manager;
    }

    private static Tilemap Overlay(string name, Tilemap ground, int order)
    {
        var map = new GameObject(name).AddComponent<Tilemap>();
        map.Resize(Point.Zero, ground.size);
        map.sortingLayer = ground.sortingLayer;
        map.sortingOrder = ground.sortingOrder + order;
        return map;
    }

    public static Camera MainCamera(Vector3 position)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.backgroundColor = new Color(20, 24, 36);
        return cam;
    }

    /// <summary>Makes the camera ease after its target.</summary>
    public static CameraController Follow(Camera camera, GameObject target)
    {
        var follow = camera.gameObject.AddComponent<CameraController>();
        follow.followTarget = target;
        follow.moveSpeed = GameContent.Data.Survival.CameraMoveSpeed;
        return follow;
    }

    /// <summary>The main light: its intensity sets the ambient light of every lit sprite.</summary>
    public static Light2D MainLight()
    {
        var go = new GameObject("Global Light");
        var light = go.AddComponent<Light2D>();
        light.lightType = LightType.Global;
        light.intensity = GameContent.Data.Survival.DaylightIntensity;
        return light;
    }

    /// <summary>A soft warm glow that follows its parent and breathes in size.</summary>
    /// <summary>The day counter, starting on survival.txt's first day and showing it on <paramref name="label"/>.</summary>
    public static DaysCount DayCounter(Text label)
    {
        var survival = GameContent.Data.Survival;
        var days = new GameObject("DaysCount").AddComponent<DaysCount>();
        days.day = survival.StartDay;
        SetDayCounting(days, survival);
        days.dayTextValue = label;
        return days;
    }

    /// <summary>How the counter's timer runs, as survival.txt gives it.</summary>
    public static void SetDayCounting(DaysCount days, SurvivalNumbers survival)
    {
        days.stepsPerDay = survival.DayCountSteps;
        days.stepSeconds = survival.DayCountStepSeconds;
        days.firstStepSeconds = survival.DayCountFirstStepSeconds;
    }

    public static LightMaskMoving LightMask(Transform parent)
    {
        var go = new GameObject("LightMask");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0, 0.6f, 0);
        var light = go.AddComponent<Light2D>();
        light.range = 2.6f;
        light.intensity = 0.55f;
        light.color = new Color(255, 214, 150);
        var pulse = go.AddComponent<LightMaskMoving>();
        pulse.minSize = 0.9f;
        pulse.maxSize = 1.1f;
        pulse.currentSize = 1f;
        pulse.sizeStep = 0.01f;
        pulse.stepTime = 0.05f;
        return pulse;
    }
}
