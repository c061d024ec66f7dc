using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Player;

/// <summary>
/// A walking player in a headless host: body and feet collider, legs and torso with their own animators
/// (Idle/Walk, the torso also a one-off "Shoot" carrying <see cref="Sync"/>), footstep events on the legs'
/// walk, and an audio manager that knows "Walk". Clips are 0.5 s walks of tiny sprites.
/// </summary>
internal sealed class PlayerRig : IDisposable
{
    public const string TopControllerName = "TopPlayerAnimator";
    public const float WalkSeconds = 0.5f;
    public const float ShootSeconds = 0.25f;
    public static readonly Vector3 StartPosition = new(2f, 1f, 0f);
    public static readonly Color TopTint = new(200, 120, 40);
    public static readonly Color BottomTint = new(30, 60, 90);

    private PlayerRig(string sceneName, float speed, string topController, bool armsOnSecondLayer, bool tutorialManager)
    {
        Host = new HeadlessHost();
        ArmsLayer = armsOnSecondLayer ? 1 : 0;
        Host.Runtime.Scenes.Register(sceneName, 1, () => Build(speed, TopController(topController, armsOnSecondLayer), tutorialManager));
        Host.Runtime.Scenes.LoadNow(sceneName);
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; private set; } = null!;
    public PlayerMovement Movement { get; private set; } = null!;
    public Rigidbody2D Body { get; private set; } = null!;
    public Animator Top { get; private set; } = null!;
    public Animator Bottom { get; private set; } = null!;
    public SpriteRenderer TopSprite { get; private set; } = null!;
    public SpriteRenderer BottomSprite { get; private set; } = null!;
    public TutorialManager? Tutorial { get; private set; }
    /// <summary>The torso layer that holds Idle, Walk and Shoot.</summary>
    public int ArmsLayer { get; }

    /// <summary>Loaded, not stepped: Start has not run yet.</summary>
    public static PlayerRig Loaded(string sceneName = "SampleScene", float speed = 5f, string topController = TopControllerName,
        bool armsOnSecondLayer = false, bool tutorialManager = false) =>
        new(sceneName, speed, topController, armsOnSecondLayer, tutorialManager);

    /// <summary>Loaded and stepped once, so Start has run.</summary>
    public static PlayerRig Started(float speed = 5f, string topController = TopControllerName, bool armsOnSecondLayer = false)
    {
        var rig = Loaded(speed: speed, topController: topController, armsOnSecondLayer: armsOnSecondLayer);
        rig.Host.Step();
        return rig;
    }

    public void MoveStick(float h, float v)
    {
        Host.Runtime.Input.SetAxisOverride("Horizontal", h);
        Host.Runtime.Input.SetAxisOverride("Vertical", v);
    }

    public void AimStick(float h, float v)
    {
        Host.Runtime.Input.SetAxisOverride("HorizontalShoot", h);
        Host.Runtime.Input.SetAxisOverride("VerticalShoot", v);
    }

    public AnimatorStateInfo TopState => Top.GetCurrentAnimatorStateInfo(ArmsLayer);
    public AnimatorStateInfo LegsState => Bottom.GetCurrentAnimatorStateInfo(0);

    private void Build(float speed, AnimatorController topController, bool tutorialManager)
    {
        TestSounds.Manager(TestSounds.Sound("Walk"));
        if (tutorialManager) Tutorial = new GameObject("TutorialManager").AddComponent<TutorialManager>();

        Root = new GameObject("Player") { tag = "Player" };
        Root.transform.position = StartPosition;
        Body = Root.AddComponent<Rigidbody2D>();
        Root.AddComponent<CircleCollider2D>().radius = 0.28f;

        (Bottom, BottomSprite) = BodyPart("LowerBody", LegsController(), BottomTint);
        Bottom.gameObject.AddComponent<FootStepAudio>();
        new GameObject("BasePoint").transform.SetParent(Root.transform, false);
        (Top, TopSprite) = BodyPart("UpperBody", topController, TopTint);

        Movement = Root.AddComponent<PlayerMovement>();
        Movement.topAnim = Top;
        Movement.bottomAnim = Bottom;
        PlayerBuilder.SetWalking(Movement, GameContent.Data);
        Movement.speed = speed;
    }

    private (Animator, SpriteRenderer) BodyPart(string name, AnimatorController controller, Color tint)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Root.transform, false);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.color = tint;
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        return (anim, sr);
    }

    /// <summary>
    /// A torso controller: Idle and Walk by "MoveMagnitude", a "Shoot" trigger into a one-off state that returns
    /// to Idle when done. With <paramref name="armsOnSecondLayer"/> those live on a second layer "Arms" and the
    /// base layer has only "Torso", so "Walk" is not on layer 0.
    /// </summary>
    public static AnimatorController TopController(string name, bool armsOnSecondLayer = false)
    {
        var b = new AnimatorControllerBuilder(name)
            .Float("MoveHorizontal").Float("MoveVertical").Float("MoveMagnitude")
            .Bool("IsPlacing").Trigger("Shoot");
        if (armsOnSecondLayer) b.Layer("Body").State("Torso", Clip("Torso", 1)).Layer("Arms");
        return WalkStates(b, "Top")
            .State("Shoot", new AnimationClip("TopShoot", 8f, loop: false).Frames(Frames("TopShoot", 2)))
            .StateBehaviour<Sync>("Shoot")
            .FromAnyState("Shoot").When("Shoot").NotToSelf()
            .Transition("Shoot", "Idle").ExitTime(1f)
            .Build();
    }

    /// <summary>The legs: Idle and Walk, with a footstep event at each quarter and three quarters of the walk.</summary>
    public static AnimatorController LegsController() =>
        WalkStates(new AnimatorControllerBuilder("BottomPlayerAnimator").Float("MoveHorizontal").Float("MoveVertical").Float("MoveMagnitude"),
                "Bottom", walk => walk.Event(0.125f, "PlayAudioFoot").Event(0.375f, "PlayAudioFoot"))
            .Build();

    private static AnimatorControllerBuilder WalkStates(AnimatorControllerBuilder b, string prefix, Func<AnimationClip, AnimationClip>? events = null)
    {
        var walk = new AnimationClip(prefix + "Walk", 8f).Frames(Frames(prefix + "Walk", 4));
        return b.State("Idle", Clip(prefix + "Idle", 2))
            .State("Walk", events?.Invoke(walk) ?? walk)
            .Transition("Idle", "Walk").When("MoveMagnitude", AnimatorConditionMode.Greater, 0.5f)
            .Transition("Walk", "Idle").When("MoveMagnitude", AnimatorConditionMode.Less, 0.5f);
    }

    public static AnimationClip Clip(string name, int frames) => new AnimationClip(name, 4f).Frames(Frames(name, frames));

    public static Sprite[] Frames(string name, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = new Sprite($"{name}{i}", new PixelImage(1, 1));
        return frames;
    }

    public void Dispose() => Host.Dispose();
}
