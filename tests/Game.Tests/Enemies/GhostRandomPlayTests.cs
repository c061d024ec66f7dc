using Emberwild.Content;
using Emberwild.Content.Combat;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Game.Enemies;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.Tests.Enemies;

/// <summary>
/// Long seeded play in the game scene with the ghosts awake: the player is set down near ghosts, walks about,
/// shoots arrows and swings at them, and is healed so the run goes on. After every move: each death dropped
/// exactly three coins, the gold equals what the collected coins carried, no ghost or shot outlives its end,
/// the lists hold only live ghosts, night ghosts come out at night and never number more than the night allows,
/// and the number of live objects stays bounded.
/// </summary>
[Collection("Runtime")]
public sealed class GhostRandomPlayTests
{
    private const float PlaySeconds = 300f;
    private static readonly Keys[] Walk = [Keys.W, Keys.A, Keys.S, Keys.D];

    [Theory]
    [InlineData(3)]
    [InlineData(41)]
    public void Long_play_with_ghosts_awake_keeps_every_ledger_straight(int seed)
    {
        using var host = new HeadlessHost(seed);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step(2);
        var ledger = new Ledger(host);
        var rng = new Random(seed);
        var arrow = Resources.Load<GameObject>(CombatTemplates.ArrowPath)!;
        // A quest that never completes: no reward muddles the gold, and it counts the dark ghosts' deaths.
        var quest = GhostFixture.Quest(GoalType.kill, EnemyNames.DarkGhost, required: int.MaxValue);
        quest.isActive = true;
        QuestGiver.instance!.currentQuest = quest;
        PlayerController.instance!.quest = quest;
        int kills = 0;

        while (Time.time < PlaySeconds)
        {
            string what = Act(host, ledger, rng, arrow);
            ledger.Check(what);
            kills = ledger.Deaths;
        }
        Assert.True(kills >= 5, $"only {kills} ghosts died in {PlaySeconds} s of play");
        Assert.True(ledger.ShotsSeen >= 20, $"only {ledger.ShotsSeen} ghost shots");
        Assert.True(ledger.NightGhostsSeen > 0, "no night ghost came out in three nights");
    }

    private static string Act(HeadlessHost host, Ledger ledger, Random rng, GameObject arrow)
    {
        var player = PlayerController.instance!;
        int roll = rng.Next(100);
        if (roll < 15)
        {
            var target = RandomGhost(rng);
            if (target == null) return "no ghost left to visit";
            var at = target.position;
            float angle = (float)(rng.NextDouble() * Math.PI * 2);
            player.transform.position = new Vector3(at.X + 3f * MathF.Cos(angle), at.Y + 3f * MathF.Sin(angle), 0f);
            ledger.Frames(10);
            return "set down near a ghost";
        }
        if (roll < 55)
        {
            var key = Walk[rng.Next(Walk.Length)];
            host.Press(key);
            ledger.Frames(rng.Next(5, 60));
            host.Release(key);
            ledger.Frames(1);
            return "walk " + key;
        }
        if (roll < 80)
        {
            var target = NearestAwakeGhost(player.transform.position);
            var from = player.transform.position;
            var dir = target == null ? new Vector2(1f, 0f) : Direction(from, target.position);
            var shot = EngineObject.Instantiate(arrow, from);
            shot.transform.GetChild(0).GetComponent<Rigidbody2D>()!.velocity = dir * 10f;
            EngineObject.Destroy(shot, 1f);
            ledger.Frames(rng.Next(1, 40));
            return "arrow";
        }
        if (roll < 92)
        {
            // A swing as the hit detection deals it: damage and the flash, to whatever stands within reach.
            var from = player.transform.position;
            foreach (var body in Bodies())
                if (Vector2.Distance(Flat(body.transform.position), Flat(from)) < 1.5f)
                {
                    var health = body.GetComponent<EnemyHealth>()!;
                    health.ChangeHealth(-7f);
                    health.HitEffect();
                }
            ledger.Observe();
            ledger.Frames(rng.Next(1, 20));
            return "swing";
        }
        ledger.Frames(rng.Next(30, 240));
        return "wait";
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector2 Direction(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        return d.LengthSquared() > 0f ? Vector2.Normalize(d) : new Vector2(1f, 0f);
    }

    private static List<BasicEnemyAI> Bodies()
    {
        var list = new List<BasicEnemyAI>();
        foreach (var go in Runtime.Current.SceneObjects)
            if (go.activeInHierarchy && !go.IsDestroyed && go.GetComponent<BasicEnemyAI>() is { } ai) list.Add(ai);
        return list;
    }

    private static Transform? RandomGhost(Random rng)
    {
        var all = EnableDisableEnemies.instance!.enemies;
        return all.Count == 0 ? null : all[rng.Next(all.Count)];
    }

    private static Transform? NearestAwakeGhost(Vector3 from)
    {
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var ai in Bodies())
        {
            float d = Vector2.Distance(Flat(ai.transform.position), Flat(from));
            if (d < bestDistance) { bestDistance = d; best = ai.transform; }
        }
        return best;
    }

    /// <summary>What the ghosts owe and leave behind, watched every frame and checked after every move.</summary>
    private sealed class Ledger
    {
        private const string DeathLine = "Enemy destroyed";
        private readonly HeadlessHost _host;
        private readonly HashSet<GameObject> _mapCoins = new();
        private readonly HashSet<GameObject> _droppedCoins = new();
        private readonly HashSet<GameObject> _popUps = new();
        private readonly HashSet<GameObject> _bursts = new();
        private readonly Dictionary<GameObject, float> _shotsBorn = new();
        // Shots are pooled, so one object flies many times: a flight starts when it appears in the scene again.
        private HashSet<GameObject> _shotsNow = new(), _shotsBefore = new();
        private readonly Dictionary<EnemyHealth, float> _deadSince = new();
        private readonly int _startObjects;
        private readonly int _startMoney;
        private int _poppedGold;

        public Ledger(HeadlessHost host)
        {
            _host = host;
            foreach (var go in host.Runtime.SceneObjects)
                if (IsCoin(go)) _mapCoins.Add(go);
            _startObjects = host.Runtime.SceneObjects.Count;
            _startMoney = PlayerController.instance!.money;
        }

        public int Deaths { get; private set; }
        public int ShotsSeen { get; private set; }
        /// <summary>The most night ghosts about at once so far.</summary>
        public int NightGhostsSeen { get; private set; }

        /// <summary>Steps frame by frame, watching for coins, pop-ups and shots as they come and go.</summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                _host.Step();
                Observe();
                // Kept alive, so the run goes on at full speed.
                var player = PlayerController.instance!;
                if (player.health.CurrentVal < 50f) player.ChangeHealth(50f);
                Assert.Equal(1f, Time.timeScale);
            }
        }

        /// <summary>Notes every dropped coin, every "+n" gold pop-up and every ghost shot now in the scene.</summary>
        public void Observe()
        {
            float now = Time.time;
            (_shotsBefore, _shotsNow) = (_shotsNow, _shotsBefore);
            _shotsNow.Clear();
            foreach (var go in _host.Runtime.SceneObjects)
            {
                if (go.IsDestroyed || go.transform.parent != null) continue;
                if (IsCoin(go) && !_mapCoins.Contains(go)) _droppedCoins.Add(go);
                // Each death starts with its burst, in the same call that drops the coins.
                if (go.name.EndsWith("GhostBurst(Clone)", StringComparison.Ordinal)) _bursts.Add(go);
                if (go.GetComponent<Engine.UI.Text>() is { } label && label.text.StartsWith('+') && _popUps.Add(go))
                    _poppedGold += int.Parse(label.text.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture);
                if (go.name.StartsWith("BasicMagicBall", StringComparison.Ordinal) || go.name.StartsWith("BasicSnowBall", StringComparison.Ordinal))
                {
                    if (_shotsNow.Add(go) && !_shotsBefore.Contains(go))
                    {
                        _shotsBorn[go] = now;
                        ShotsSeen++;
                    }
                    Assert.True(now - _shotsBorn[go] <= GameContent.Data.Ghosts.Shots["BasicMagicBall"].Lifetime + 0.05f, "a ghost shot outlived its half second");
                }
            }
        }

        public void Check(string what)
        {
            Observe();
            float now = Time.time;
            Deaths = 0;
            foreach (var e in _host.Runtime.LogRecord.Entries)
                if (e.Text.StartsWith(DeathLine, StringComparison.Ordinal)) Deaths++;
            // A death whose last frame is still to come has burst and dropped, but not yet gone.
            Assert.True(GameContent.Data.Ghosts.CoinsPerKill * _bursts.Count == _droppedCoins.Count, $"{what}: {_bursts.Count} deaths dropped {_droppedCoins.Count} coins");
            Assert.InRange(Deaths, _bursts.Count - 3, _bursts.Count);
            int darkDeaths = _bursts.Count(b => b.name.StartsWith(EnemyNames.DarkGhost, StringComparison.Ordinal));
            Assert.Equal(darkDeaths, PlayerController.instance!.quest!.goal.currentAmount);
            Assert.Equal(_startMoney + _poppedGold, PlayerController.instance!.money);

            var live = new HashSet<GameObject>();
            foreach (var go in _host.Runtime.SceneObjects)
            {
                if (go.IsDestroyed || go.GetComponent<EnemyHealth>() is not { } health) continue;
                live.Add(go.transform.parent!.gameObject);
                if (health.health > 0f) continue;
                _deadSince.TryAdd(health, now);
                Assert.True(now - _deadSince[health] < 0.1f, $"{what}: a dead ghost is still about");
            }
            var registry = EnableDisableEnemies.instance!.enemies;
            foreach (var t in registry) Assert.True(t.Exists() && live.Contains(t.gameObject), $"{what}: the registry holds a dead ghost");
            // Night ghosts are nobody's section ghosts: outside the registry, and never more than the night brings.
            int night = live.Count(g => g.GetComponent<NightWalker>() != null);
            NightGhostsSeen = Math.Max(NightGhostsSeen, night);
            Assert.InRange(night, 0, GameContent.Data.Ghosts.Night.Count);
            Assert.Equal(live.Count - night, registry.Count);
            foreach (var chaser in PlayerController.instance!.GetComponent<FollowingEnemies>()!.followingEnemies)
                Assert.True(chaser.Exists() && chaser.activeSelf, $"{what}: the chase list holds a ghost that cannot chase");
            Assert.True(_host.Runtime.SceneObjects.Count < _startObjects + 600, $"{what}: {_host.Runtime.SceneObjects.Count} live objects: " + string.Join(", ",
                _host.Runtime.SceneObjects.Where(o => o.transform.parent == null).GroupBy(o => o.name).OrderByDescending(g => g.Count()).Take(8).Select(g => g.Key + " " + g.Count())));
        }

        // A coin is a map object whose pick-up child is tagged "Money".
        private static bool IsCoin(GameObject go) =>
            go.transform.parent == null && go.transform.childCount > 0 && go.transform.GetChild(0).CompareTag(PickUp.MoneyTag);
    }
}
