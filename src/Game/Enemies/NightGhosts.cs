using Emberwild.Engine.Core;
using Emberwild.Game.Building;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Beside the light clock: from dusk a few night ghosts come out of the dark some way off the player, wherever
/// the player is (from the night of <see cref="firstDay"/> on), one every <see cref="spawnSeconds"/> until <see cref="count"/> are about; from dawn they fade.
/// They are not section ghosts: no spawner refills them and the distance switch leaves them alone. It looks
/// once a second, so by day it costs nothing per frame.
/// </summary>
public sealed class NightGhosts : Behaviour
{
    /// <summary>The ghost template a night ghost is made from.</summary>
    public GameObject template = null!;
    public DayNightCycle clock = null!;
    /// <summary>The first day (of the day counter) whose night brings them: the nights before are for learning to build a fire.</summary>
    public int firstDay;
    /// <summary>Night ghosts about at once, at most.</summary>
    public int count;
    /// <summary>The hour they start coming out, and the hour they fade.</summary>
    public float fromHour, untilHour;
    /// <summary>How far from the player one comes out, units.</summary>
    public float spawnDistance;
    /// <summary>Seconds between two coming out.</summary>
    public float spawnSeconds;
    /// <summary>What each one is given (speed, sight, distances, fade).</summary>
    public float speed, stopDistance, sight, lightMargin, fadeSeconds;
    /// <summary>Said as the first of a night comes out, so the danger is known before the first shot; empty says nothing.</summary>
    public string warning = "";
    /// <summary>The run's difficulty on each one: its template's health times this.</summary>
    public float healthScale = 1f;

    [NonSerialized] private NightWalker?[] _walkers = [];
    [NonSerialized] private float _nextSpawn;
    [NonSerialized] private bool _warned;

    public static NightGhosts? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    /// <summary>Room for this many night ghosts; <see cref="Walker"/> gives each place's one, or null.</summary>
    public int Places => _walkers.Length;

    public NightWalker? Walker(int place) => _walkers[place];

    protected override void Start()
    {
        _walkers = new NightWalker?[count];
        InvokeRepeating(nameof(Look), 1f, 1f);
    }

    /// <summary>True at the clock's night hours (the span may run past midnight).</summary>
    public bool IsNight(float hour) => fromHour <= untilHour ? hour >= fromHour && hour < untilHour : hour >= fromHour || hour < untilHour;

    /// <summary>Night ghosts about now, fading ones included.</summary>
    public int Alive
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _walkers.Length; i++) if (_walkers[i].Exists()) n++;
            return n;
        }
    }

    /// <summary>Once a second: at night one more comes out when it is time and there is room; by day all fade.</summary>
    public void Look()
    {
        var days = DaysCount.instance;
        if (!IsNight(clock.currentTime) || !days.Exists() || days!.day < firstDay)
        {
            _warned = false;
            for (int i = 0; i < _walkers.Length; i++) if (_walkers[i].Exists()) _walkers[i]!.Fade();
            return;
        }
        if (Time.time < _nextSpawn) return;
        var player = PlayerController.instance;
        if (!player.Exists() || player.dead) return;
        for (int i = 0; i < _walkers.Length; i++)
        {
            if (_walkers[i].Exists()) continue;
            if (Spawn(player, out var walker))
            {
                _walkers[i] = walker;
                Warn();
            }
            _nextSpawn = Time.time + spawnSeconds;
            return;
        }
    }

    private void Warn()
    {
        if (_warned) return;
        _warned = true;
        if (warning.Length > 0) PopUpMessagesSystem.instance?.PopUpMessage(warning);
    }

    private bool Spawn(PlayerController player, out NightWalker? walker)
    {
        walker = null;
        var p = player.transform.position;
        float angle = GameRandom.Range(0f, MathF.Tau);
        var at = new Vector2(p.X + MathF.Cos(angle) * spawnDistance, p.Y + MathF.Sin(angle) * spawnDistance);
        // Out of the dark: never inside a fire's light.
        if (FireLightZone.Around(at, lightMargin) != null) return false;
        var ghost = Instantiate(template, new Vector3(at, 0f));
        GhostHealthScale.Apply(ghost, healthScale);
        walker = ghost.AddComponent<NightWalker>();
        walker.speed = speed;
        walker.stopDistance = stopDistance;
        walker.sight = sight;
        walker.lightMargin = lightMargin;
        walker.fadeSeconds = fadeSeconds;
        walker.ai = ghost.GetComponentInChildren<BasicEnemyAI>()!;
        walker.range = ghost.GetComponentInChildren<EnemyRange>()!;
        walker.looks = ghost.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>();
        // Its own walk replaces the section ghost's approach.
        var approach = ghost.GetComponent<AIPathfindingScript>();
        if (approach != null) approach.speed = 0f;
        return true;
    }
}
