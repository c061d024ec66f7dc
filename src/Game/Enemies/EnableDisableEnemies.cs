using Emberwild.Engine.Core;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// The registry of every spawned ghost: each one is switched on only while the player is within
/// <see cref="activeDistance"/> units of it, so distant ghosts neither move, animate nor watch.
/// </summary>
/// <remarks>
/// A frame looks, in list order as a full pass would, only at the ghosts it left on, those the list puts in the
/// cells around the player and those that moved or were switched since: any other one is off, where it was, and
/// too far to come on, so a full pass would leave it as it is.
/// </remarks>
public sealed class EnableDisableEnemies : Behaviour
{
    public static EnableDisableEnemies? instance;
    /// <summary>Units from the player within which a ghost is switched on.</summary>
    public float activeDistance;
    /// <summary>The root of every enemy under distance control.</summary>
    public GhostList enemies = new();

    [NonSerialized] private readonly List<GhostList.Entry> _on = new();
    [NonSerialized] private readonly List<GhostList.Entry> _visit = new();

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Update()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return;
        var at = player.transform.position;
        _visit.Clear();
        _visit.AddRange(_on);
        enemies.TakeChanged(_visit);
        // A hair wider than the distance, so rounding at a cell's edge never puts a ghost within it two cells off.
        if (activeDistance > 0f && float.IsFinite(activeDistance))
        {
            enemies.UseCells(activeDistance * 1.01f);
            enemies.GatherNear(new Vector2(at.X, at.Y), _visit);
        }
        else enemies.GatherAll(_visit);
        _visit.Sort(static (a, b) => a.Slot.CompareTo(b.Slot));
        _on.Clear();
        GhostList.Entry? last = null;
        for (int i = 0; i < _visit.Count; i++)
        {
            var entry = _visit[i];
            if (entry == last || entry.Slot < 0) continue;
            last = entry;
            var enemy = entry.Target;
            if (!enemy.Exists()) continue;
            var p = enemy.position;
            float dx = p.X - at.X, dy = p.Y - at.Y;
            bool near = MathF.Sqrt(dx * dx + dy * dy) < activeDistance;
            if (!near && enemy.gameObject.activeSelf) LeaveChase(enemy);
            enemy.gameObject.SetActive(near);
            if (enemy.gameObject.activeSelf) _on.Add(entry);
        }
    }

    /// <summary>
    /// How many ghosts may be on now: those the last pass left on and those switched or moved since;
    /// <see cref="MaybeOn"/> reads one (null where one has gone). Every ghost that is on is among them.
    /// </summary>
    internal int MaybeOnCount => _on.Count + enemies.ChangedCount;

    internal Transform? MaybeOn(int i) => i < _on.Count ? (_on[i].Slot >= 0 ? _on[i].Target : null) : enemies.ChangedAt(i - _on.Count);

    /// <summary>Appends every direct child of this object, in child order.</summary>
    public void InizializeEnemisEnableDisable()
    {
        for (int i = 0; i < transform.childCount; i++) enemies.Add(transform.GetChild(i));
    }

    // A ghost switched off cannot hear the player leave its range, so being switched off counts as leaving:
    // otherwise it would stay in the chase list and keep the chase music going after the player has gone.
    private static void LeaveChase(Transform enemy)
    {
        var range = enemy.gameObject.GetComponentInChildren<EnemyRange>();
        range?.PlayerLeft();
    }
}
