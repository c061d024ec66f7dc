using System.Collections;
using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Enemies;

/// <summary>
/// Fills one area of the map with ghosts at fixed spawn points: a random number of them on the first points at
/// the start, then every <see cref="refillSeconds"/> s a new ghost for each dead one, until the list is as long
/// as there are points (never longer). A dead ghost's entry stays in <see cref="enemies"/> and reads as empty (null).
/// </summary>
public sealed class EnemySpawnSection : Behaviour
{
    public GameObject enemyPrefab = null!;
    /// <summary>Seconds between refill passes.</summary>
    public float refillSeconds;
    public Transform allEnemiesParent = null!;
    /// <summary>The run's difficulty on each ghost made here: its template's health times this.</summary>
    public float healthScale = 1f;
    /// <summary>The ghosts this spawner made, in creation order; null where one has been destroyed.</summary>
    public List<GameObject?> enemies = new();
    public GameObject[] spawnPoints = Array.Empty<GameObject>();

    protected override void Start()
    {
        StartCoroutine(EnemiesSpawnCo());
        InvokeRepeating(nameof(UpdateEnemies), refillSeconds, refillSeconds);
    }

    private IEnumerator EnemiesSpawnCo()
    {
        // Never as many as there are points: one point gives none, two give none or one.
        int count = GameRandom.Range(0, spawnPoints.Length);
        for (int i = 0; i < count; i++) Spawn(spawnPoints[i].transform.position);
        yield return null;
    }

    /// <summary>
    /// The refill pass: a ghost for every empty entry, appended, stopping at the end of the list. The list never
    /// grows past the number of points, so a section never holds more ghosts than it has points.
    /// </summary>
    public void UpdateEnemies()
    {
        for (int i = 0; i < spawnPoints.Length; i++)
        {
            if (enemies.Count >= spawnPoints.Length || i >= enemies.Count) return;
            if (!enemies[i].Exists()) Spawn(spawnPoints[i].transform.position);
        }
    }

    /// <summary>
    /// A saved run's ghosts in place of this spawner's own, in their order: null keeps a dead ghost's place, each
    /// living one stands where it was. The ghosts replaced go at the end of the frame.
    /// </summary>
    public void Replace(IReadOnlyList<Vector3?> ghosts)
    {
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].Exists()) Destroy(enemies[i]!);
        enemies.Clear();
        for (int i = 0; i < ghosts.Count; i++)
        {
            if (ghosts[i] is { } at) Spawn(at);
            else enemies.Add(null);
        }
    }

    private void Spawn(Vector3 at)
    {
        var enemy = Instantiate(enemyPrefab, at);
        GhostHealthScale.Apply(enemy, healthScale);
        enemy.transform.SetParent(allEnemiesParent, true);
        // Clears the entry when the ghost goes, so the list holds nothing of it.
        var slot = enemy.AddComponent<SpawnedEnemySlot>();
        slot.section = this;
        slot.index = enemies.Count;
        enemies.Add(enemy);
        EnableDisableEnemies.instance?.enemies.Add(enemy.transform);
    }

    /// <summary>Marks entry <paramref name="index"/> empty; called when its ghost is destroyed.</summary>
    internal void Vacate(int index, GameObject enemy)
    {
        if (index < enemies.Count && ReferenceEquals(enemies[index], enemy)) enemies[index] = null;
    }
}
