using Emberwild.Engine.Core;
using Emberwild.Game.Player;

namespace Emberwild.Game.Enemies;

/// <summary>
/// The registry of every spawned ghost: each one is switched on only while the player is within
/// <see cref="activeDistance"/> units of it, so distant ghosts neither move, animate nor watch.
/// </summary>
public sealed class EnableDisableEnemies : Behaviour
{
    public static EnableDisableEnemies? instance;
    /// <summary>Units from the player within which a ghost is switched on.</summary>
    public float activeDistance;
    /// <summary>The root of every enemy under distance control.</summary>
    public List<Transform> enemies = new();

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Update()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return;
        var at = player.transform.position;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (!enemy.Exists()) continue;
            var p = enemy.position;
            float dx = p.X - at.X, dy = p.Y - at.Y;
            bool near = MathF.Sqrt(dx * dx + dy * dy) < activeDistance;
            if (!near && enemy.gameObject.activeSelf) LeaveChase(enemy);
            enemy.gameObject.SetActive(near);
        }
    }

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
