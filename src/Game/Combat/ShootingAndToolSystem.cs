using System.Collections;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Physics;
using Emberwild.Game.Audio;
using Emberwild.Game.Building;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;
using Input = Emberwild.Engine.Input.Input;

namespace Emberwild.Game.Combat;

/// <summary>
/// The player's actions with the shoot stick. Each frame it tracks the aim and feeds it to the upper body, whose
/// attack animation calls <see cref="UseTool"/> at the strike, <see cref="Shoot"/> at the bow's release, and
/// whose building animation starts <see cref="Place"/> (through <see cref="TopAnimationEvents"/>).
/// </summary>
public sealed class ShootingAndToolSystem : Behaviour
{
    /// <summary>Distance of the tool hit trigger from the player along the aim, world units.</summary>
    public float reach;
    /// <summary>World units per second.</summary>
    public float arrowSpeed;
    /// <summary>Seconds an arrow that hit nothing lasts.</summary>
    public float arrowLifetime;

    /// <summary>The arrow's projectile template.</summary>
    public GameObject arrowPrefab = null!;
    public Animator topAnim = null!;
    /// <summary>The swing's striking area, tagged "PlayerTool" and carrying <see cref="HitDetection"/>; inactive at rest.</summary>
    public GameObject toolHitTrigger = null!;
    public EquipmentSlot equipSlot = null!;
    /// <summary>The arc each swing draws; none draws nothing.</summary>
    public SwingArc? swingArc;
    private Vector3 _lastDirection;
    private bool _placing;
    /// <summary>Physics steps run so far; a swing stays live until one has seen it.</summary>
    [NonSerialized] private long _physicsSteps;

    /// <summary>The last aim, unit length, or zero before the stick was first moved.</summary>
    public Vector3 LastDirection => _lastDirection;

    protected override void Update()
    {
        float h = Input.GetAxis(InputSystem.HorizontalShoot), v = Input.GetAxis(InputSystem.VerticalShoot);
        var aim = new Vector3(h, v, 0f);
        float length = aim.Length();
        AimParameters.Write(topAnim, h, v);
        if (length > 0f) _lastDirection = aim / length;
    }

    protected override void FixedUpdate() => _physicsSteps++;

    /// <summary>One swing: the tool hit trigger strikes <see cref="reach"/> ahead along the aim.</summary>
    public void UseTool() => StartCoroutine(UseToolCo());

    /// <summary>
    /// The trigger is live for one frame, and longer only when that frame ran no physics step: a frame shorter
    /// than the step (any display faster than 50 Hz) would otherwise lose the swing.
    /// </summary>
    private IEnumerator UseToolCo()
    {
        var p = transform.position;
        toolHitTrigger.transform.position = new Vector3(p.X + reach * _lastDirection.X, p.Y + reach * _lastDirection.Y, 0f);
        toolHitTrigger.SetActive(true);
        Play(SoundNames.Woosh);
        if (swingArc != null) swingArc.Show(_lastDirection);
        long steps = _physicsSteps;
        yield return null;
        while (_physicsSteps == steps) yield return null;
        toolHitTrigger.SetActive(false);
    }

    /// <summary>Looses one arrow along the aim; it wears the bow whether it hits or not.</summary>
    public void Shoot()
    {
        var p = transform.position;
        if (Log.DebugOutput) Log.Debug("Arrow from " + p.X + ", " + p.Y);
        Play(SoundNames.Arrow);
        var arrow = InstantiatePooled(arrowPrefab, p, 0f);
        ShotFlight.Launch(arrow, _lastDirection, arrowSpeed);
        equipSlot.slot.HeldItem?.GetComponent<ToolHealth>()?.CHangeToolHealth(-1);
        Destroy(arrow, arrowLifetime);
    }

    /// <summary>Builds the aimed object on its confirmed spot; a second call while one runs builds nothing.</summary>
    public IEnumerator Place()
    {
        if (_placing) yield break;
        if (!Placement.Build(equipSlot)) yield break;
        _placing = true;
        yield return null;
        Placement.Finish(equipSlot);
        _placing = false;
    }

    private static void Play(string sound)
    {
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(sound));
    }
}
