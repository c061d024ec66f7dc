using System.Collections;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using Input = Emberwild.Engine.Input.Input;

namespace Emberwild.Game.Player;

/// <summary>
/// Walks the player with the movement stick at a fixed speed, feeds both body halves' animators the movement,
/// tells the building controller whether the aim stick is held, and slows and whitens the player when frozen.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public const string BuildingControllerName = "TopPlayerAnimatorBuilding";
    private const string TutorialScene = SceneNames.Tutorial;
    // Float components: every one is above 1, so the silhouette clamps to solid white.
    private static readonly Color FrozenColor = new(206f, 54f, 100f, 45f);
    // Also above 1 everywhere: full white tint, fully opaque, i.e. the sprite as drawn.
    private static readonly Color NormalColor = new(255f, 255f, 255f, 100f);
    private static readonly int MoveHorizontalId = Animator.StringToHash("MoveHorizontal");
    private static readonly int MoveVerticalId = Animator.StringToHash("MoveVertical");
    private static readonly int MoveMagnitudeId = Animator.StringToHash("MoveMagnitude");
    private static readonly int IsPlacingId = Animator.StringToHash("IsPlacing");

    public Animator topAnim = null!;
    public Animator bottomAnim = null!;
    /// <summary>World units per second now; a freeze lowers it to <see cref="frozenSpeed"/> and brings it back to <see cref="walkSpeed"/>.</summary>
    public float speed;
    /// <summary>World units per second when not frozen.</summary>
    public float walkSpeed;
    /// <summary>World units per second while frozen.</summary>
    public float frozenSpeed;
    /// <summary>Seconds a freeze lasts.</summary>
    public float freezeSeconds;
    /// <summary>The ring round the frozen white figure, so it still shows on snow.</summary>
    public Color frozenOutline = Color.Transparent;
    /// <summary>The HUD's snowflake sign, made under <see cref="frozenSignParent"/> at the first freeze; none in a scene without one.</summary>
    public GameObject? frozenSignTemplate;
    public Transform? frozenSignParent;
    /// <summary>The sign made from the template, shown while frozen; null until the first freeze.</summary>
    public GameObject? frozenSign;
    public SpriteRenderer spriteRendererTop = null!;
    public SpriteRenderer spriteRendererBottom = null!;
    public ShaderRole defaultSpriteShader;
    public ShaderRole hitWhiteShader;
    public Rigidbody2D rb = null!;
    /// <summary>This frame's direction: unit length or zero.</summary>
    public Vector2 movement;
    /// <summary>This frame's raw aim stick.</summary>
    public Vector2 shootingDirection;
    [NonSerialized] private WaitForSeconds? _freezeWait;
    /// <summary>The freezes started, so a save can keep what is left of those still running.</summary>
    [NonSerialized] private readonly List<Routine> _freezes = new();
    /// <summary>Every routine a hit has started; a later hit starts an ended one again, so a hit allocates nothing.</summary>
    [NonSerialized] private readonly List<Routine> _freezeRoutines = new();

    protected override void Start()
    {
        spriteRendererTop = topAnim.GetComponent<SpriteRenderer>()!;
        spriteRendererBottom = bottomAnim.GetComponent<SpriteRenderer>()!;
        defaultSpriteShader = ShaderRole.Lit;
        hitWhiteShader = ShaderRole.FlatColor;
        rb = GetComponent<Rigidbody2D>()!;
        // The tutorial sends the player back here; outside a tutorial with its manager there is nothing to record.
        if (SceneManager.GetActiveScene().name == TutorialScene && TutorialManager.instance.Exists())
            TutorialManager.instance!.playerStartPos = transform.position;
    }

    protected override void Update()
    {
        movement = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        shootingDirection = new Vector2(Input.GetAxis("HorizontalShoot"), Input.GetAxis("VerticalShoot"));
        // Any deflection walks at full speed, and diagonals are no faster than straight lines.
        float length = movement.Length();
        movement = length > 0.00001f ? movement / length : Vector2.Zero;
        // Written every frame rather than per physics step: the step uses the latest value.
        rb.velocity = movement * speed;

        if (topAnim.runtimeAnimatorController?.name == BuildingControllerName)
            topAnim.SetBool(IsPlacingId, shootingDirection.Length() > 0f);
        WriteMovement(topAnim);
        WriteMovement(bottomAnim);
    }

    private void WriteMovement(Animator anim)
    {
        anim.SetFloat(MoveHorizontalId, movement.X);
        anim.SetFloat(MoveVerticalId, movement.Y);
        anim.SetFloat(MoveMagnitudeId, movement.Length());
    }

    /// <summary>A snowball hit: slower and white for <see cref="freezeSeconds"/> of game time. Overlapping freezes each end on their own.</summary>
    public void FreezePlayer()
    {
        // Ended freezes leave the list first: one of them may start again below, and must not be listed twice.
        _freezes.RemoveAll(static r => r.IsDone);
        Routine? freeze = null;
        foreach (var spent in _freezeRoutines)
            if (RestartCoroutine(spent))
            {
                freeze = spent;
                break;
            }
        if (freeze == null) _freezeRoutines.Add(freeze = StartCoroutine(new FreezePlayerCo(this)));
        Track(freeze);
    }

    /// <summary>Game seconds left of each freeze still running, in the order they began (a save keeps them).</summary>
    public void FreezesLeft(List<double> into)
    {
        foreach (var freeze in _freezes)
            if (freeze.SecondsLeft is { } left) into.Add(left);
    }

    /// <summary>
    /// A saved run's freezes: the player frozen or not as saved, and each running freeze thawing the player after
    /// the seconds it had left, as it would have.
    /// </summary>
    public void ResumeFreezes(bool frozen, IReadOnlyList<double> secondsLeft)
    {
        if (frozen) Freeze();
        foreach (var left in secondsLeft) Track(StartCoroutine(ThawAfterCo(new WaitForSeconds(left))));
    }

    private void Track(Routine freeze)
    {
        _freezes.RemoveAll(static r => r.IsDone);
        _freezes.Add(freeze);
    }

    /// <summary>One freeze as a routine body that starts over on Reset: frozen at once, thawed after the wait.</summary>
    private sealed class FreezePlayerCo(PlayerMovement movement) : RoutineSteps
    {
        protected override bool Step(int step, out object? wait)
        {
            wait = null;
            switch (step)
            {
                case 0:
                    movement.Freeze();
                    wait = movement._freezeWait ??= new WaitForSeconds(movement.freezeSeconds);
                    return true;
                case 1:
                    movement.Thaw();
                    break;
            }
            return false;
        }
    }

    private IEnumerator ThawAfterCo(WaitForSeconds wait)
    {
        yield return wait;
        Thaw();
    }

    private void Thaw()
    {
        speed = walkSpeed;
        spriteRendererTop.shader = defaultSpriteShader;
        spriteRendererTop.color = NormalColor;
        spriteRendererBottom.shader = defaultSpriteShader;
        spriteRendererBottom.color = NormalColor;
        ShowFrozen(false);
    }

    private void Freeze()
    {
        speed = frozenSpeed;
        spriteRendererTop.shader = hitWhiteShader;
        spriteRendererTop.color = FrozenColor;
        spriteRendererBottom.shader = hitWhiteShader;
        spriteRendererBottom.color = FrozenColor;
        ShowFrozen(true);
    }

    private void ShowFrozen(bool frozen)
    {
        var ring = frozen ? frozenOutline : Color.Transparent;
        spriteRendererTop.outline = ring;
        spriteRendererBottom.outline = ring;
        // Made when first needed, so a run that never freezes has no more objects than before.
        if (frozen && !frozenSign.Exists() && frozenSignTemplate != null && frozenSignParent != null)
            frozenSign = Instantiate(frozenSignTemplate, frozenSignParent);
        if (frozenSign.Exists()) frozenSign.SetActive(frozen);
    }
}
