using Emberwild.Content;
using Emberwild.Content.Animation;
using Emberwild.Content.Scenes;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Player;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// The player's two animated halves as the game wires them: the legs (with footsteps) and then the upper
/// body under a root carrying <see cref="PlayerMovement"/>, controllers loaded by their resource paths.
/// Started: one frame has run.
/// </summary>
internal sealed class PlayerAnimationRig : IDisposable
{
    public PlayerAnimationRig(string topItem = PlayerAnimations.NoWeapon)
    {
        Host = new HeadlessHost();
        PlayerAnimations.Register(Host.Runtime);
        Host.Runtime.Scenes.Register("AnimationRig", 0, () => Build(topItem));
        Host.Runtime.Scenes.LoadNow("AnimationRig");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Animator Top { get; private set; } = null!;
    public Animator Bottom { get; private set; } = null!;

    public AnimatorStateInfo TopState => Top.GetCurrentAnimatorStateInfo(0);
    public AnimatorStateInfo LegsState => Bottom.GetCurrentAnimatorStateInfo(0);
    public string TopSprite => Top.GetComponent<SpriteRenderer>()!.sprite!.name;
    public string LegsSprite => Bottom.GetComponent<SpriteRenderer>()!.sprite!.name;

    public static AnimatorController Load(string path) => Resources.Load<AnimatorController>(path)!;

    public void MoveStick(float h, float v)
    {
        Host.Runtime.Input.SetAxisOverride("Horizontal", h);
        Host.Runtime.Input.SetAxisOverride("Vertical", v);
    }

    /// <summary>The aim stick as the shooting code will pass it on: axes for the building controller, parameters for all.</summary>
    public void Aim(float h, float v)
    {
        Host.Runtime.Input.SetAxisOverride("HorizontalShoot", h);
        Host.Runtime.Input.SetAxisOverride("VerticalShoot", v);
        Top.SetFloat(PlayerParameters.ShootHorizontal, h);
        Top.SetFloat(PlayerParameters.ShootVertical, v);
        Top.SetFloat(PlayerParameters.ShootMagnitude, h != 0 || v != 0 ? 1f : 0f);
    }

    /// <summary>How far apart two walk phases are, in cycles (0 to 0.5).</summary>
    public static float PhaseGap(float a, float b)
    {
        float d = MathF.Abs((a - MathF.Floor(a)) - (b - MathF.Floor(b)));
        return MathF.Min(d, 1f - d);
    }

    private void Build(string topItem)
    {
        TestSounds.Manager(TestSounds.Sound("Walk"));
        var root = new GameObject("Player") { tag = "Player" };
        root.AddComponent<Rigidbody2D>();
        // Legs first: their animator then advances first each frame, so the arms sync to this frame's legs.
        Bottom = Part(root, "LowerBody", PlayerAnimations.BottomPath);
        Bottom.gameObject.AddComponent<FootStepAudio>();
        new GameObject("BasePoint").transform.SetParent(root.transform, false);
        Top = Part(root, "UpperBody", PlayerAnimations.TopPath(topItem));
        var movement = root.AddComponent<PlayerMovement>();
        movement.topAnim = Top;
        movement.bottomAnim = Bottom;
        PlayerBuilder.SetWalking(movement, GameContent.Data);
    }

    private static Animator Part(GameObject root, string name, string controllerPath)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Load(controllerPath);
        return animator;
    }

    public void Dispose() => Host.Dispose();
}
