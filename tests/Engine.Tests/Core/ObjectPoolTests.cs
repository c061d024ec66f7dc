/*
 * Checks that InstantiatePooled and Destroy reuse copies without the game noticing. Play runs the
 * same seeded spawning scene with plain or pooled copies, and its per-frame state hashes and
 * journals must agree between the two. The other tests follow single copies through being parked
 * and taken again, covering scene listing, stale timed destroys, missing parts, reuse within one
 * destruction pass, and allocation. Fling templates supply copies that move their child and end
 * themselves, so a reused copy has changed state to be restored.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Replay;
using Emberwild.Engine.Tests.Physics;
using Microsoft.Xna.Framework;

namespace Emberwild.Engine.Tests.Core;

/// <summary>
/// Pooled copies: a copy given back by Destroy comes out again looking fresh, the game sees the same frames as
/// with plain copies, and a copy is never handed out while something could still mistake it for its last use.
/// </summary>
[Collection("Runtime")]
public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>
    /// Not read-only, because Play swaps in a new host to start from the same seed again.
    /// </summary>
    private HeadlessHost _host = new(seed: 3);

    public ObjectPoolTests() => Recorder.Journal.Clear();
    public void Dispose() => _host.Dispose();

    /// <summary>A shot-like thing: flings its child (by its body, when it has one) in a random direction from Start and ends itself after a while.</summary>
    private sealed class Fling : Behaviour
    {
        public int frames = 5;
        [NonSerialized] private Vector3 _step;
        [NonSerialized] private int _age;

        protected internal override void Start()
        {
            // Start runs again when a copy is reused. An age left over at 5 would go on to 6 and
            // miss the equality test in Update, so the copy would not end itself.
            _age = 0;
            // Draws from the shared random numbers, so a pooled copy that started at another
            // moment, or not at all, would shift later draws and show up in the hashes.
            _step = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), 0f);
            var body = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Rigidbody2D>() : null;
            if (body != null) body.velocity = new Vector2(_step.X, _step.Y) * 20f;
        }

        protected internal override void Update()
        {
            var child = transform.childCount > 0 ? transform.GetChild(0) : null;
            // A child with a body is moved by physics from the velocity set in Start; only one
            // without a body is moved here.
            if (child != null && child.gameObject.GetComponent<Rigidbody2D>() == null) child.localPosition += _step;
            if (++_age == frames) Destroy(gameObject);
        }
    }

    /// <summary>Spawns a template every few frames, pooled or not, some copies with a timed end before their own.</summary>
    private sealed class Spawner : Behaviour
    {
        public GameObject? template;
        public bool pooled;
        /// <summary>
        /// A set, so a reused copy counts once and the total is the number of distinct objects
        /// made.
        /// </summary>
        [NonSerialized] public readonly HashSet<GameObject> Made = new();
        [NonSerialized] private int _frame;

        protected internal override void Update()
        {
            // Spawns on even frames only, which gives 60 spawns in the 120 frames that Play runs.
            if (++_frame % 2 != 0) return;
            var at = new Vector3(_frame, 0f, 0f);
            var copy = pooled ? InstantiatePooled(template!, at) : Instantiate(template!, at);
            Made.Add(copy);
            // Frames divisible by 6 are every third spawn. Their timed destroy can still be
            // pending when the copy has been given back and reused.
            if (_frame % 6 == 0) Destroy(copy, 0.05f);
        }
    }

    /// <summary>
    /// Builds a root that flings its one child. The scope stays open until the method returns, so
    /// all parts are made as template parts. Without a Recorder the child logs nothing, and with
    /// physical set it gets a body and a trigger.
    /// </summary>
    private GameObject FlingTemplate(int frames = 5, bool recorded = true, bool physical = false)
    {
        using var _ = _host.Runtime.TemplateScope();
        var root = new GameObject("shot");
        root.AddComponent<Fling>().frames = frames;
        var child = new GameObject("ball");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        if (recorded) child.AddComponent<Recorder>().label = "ball";
        if (physical)
        {
            child.AddComponent<Rigidbody2D>().continuousCollision = true;
            var area = child.AddComponent<CircleCollider2D>();
            area.radius = 0.2f;
            area.isTrigger = true;
            child.AddComponent<TriggerLog>();
        }
        return root;
    }

    /// <summary>
    /// Runs 120 frames in a new host and returns a hash per frame, the logged lines and the number
    /// of distinct copies. The journal is turned into a list before returning, since the next run
    /// clears the static journals that it was read from.
    /// </summary>
    private (List<ulong> hashes, List<string> journal, int made) Play(bool pooled, bool physical = false)
    {
        _host.Dispose();
        _host = new HeadlessHost(seed: 3);
        Recorder.Journal.Clear();
        TriggerLog.Journal.Clear();
        if (physical)
            for (int i = 0; i < 12; i++)
            {
                // Zones sit at x = 5, 15 and so on up to 115, alternating between y = 1.5 and
                // -1.5, along the line where copies appear. Every third one, starting with the
                // first, is solid and the others are triggers.
                var zone = PhysicsScene.At($"zone{i}", 10 * i + 5, i % 2 == 0 ? 1.5f : -1.5f).Logged();
                zone.Box(6, 2, trigger: i % 3 != 0);
            }
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        spawner.template = FlingTemplate(physical: physical);
        spawner.pooled = pooled;
        var hashes = new List<ulong>();
        for (int i = 0; i < 120; i++)
        {
            _host.Step();
            hashes.Add(GameStateHash.Compute(_host.Runtime, null));
        }
        // A plain copy's OnDestroy is the one call a pooled copy does not get.
        var journal = Recorder.Journal.Where(line => !line.EndsWith(".OnDestroy")).Concat(TriggerLog.Journal).ToList();
        return (hashes, journal, spawner.Made.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // with a body and a trigger that hit walls and zones on the way
    public void Pooled_copies_play_the_same_frames_as_plain_copies(bool physical)
    {
        var (plain, plainJournal, plainMade) = Play(pooled: false, physical);
        var (pooled, pooledJournal, pooledMade) = Play(pooled: true, physical);

        Assert.Equal(plain, pooled);
        Assert.Equal(plainJournal, pooledJournal);
        Assert.Equal(60, plainMade);
        // Guards against an empty comparison: the journals would also agree if nothing had touched
        // a zone.
        if (physical) Assert.Contains(plainJournal, line => line.StartsWith("zone", StringComparison.Ordinal));
        // A copy spawned in frame 2 gets its five updates in frames 3 to 7 and is free again by
        // frame 8. Only the spawns of frames 2, 4 and 6 overlap, so three copies suffice and the
        // limit leaves one to spare.
        Assert.True(pooledMade <= 4, $"{pooledMade} copies made for 60 spawns");
    }

    [Fact]
    public void A_parked_copy_is_out_of_the_scene_and_comes_back_as_its_template_was()
    {
        var template = FlingTemplate(frames: 2);
        var first = EngineObject.InstantiatePooled(template, new Vector3(3, 0, 0));
        var ball = first.transform.GetChild(0);
        // With frames set to 2, the copy destroys itself in the second step.
        _host.Step(2);
        Assert.False(first.Exists());
        Assert.DoesNotContain(first, _host.Runtime.SceneObjects);
        Assert.DoesNotContain(ball.gameObject, _host.Runtime.SceneObjects);
        // A parked copy gets OnDisable but no OnDestroy, and its reuse below starts again from
        // Awake.
        Assert.Equal(new[] { "ball.Awake", "ball.OnEnable", "ball.Start", "ball.OnDisable" }, LifeSteps());
        Recorder.Journal.Clear();

        var again = EngineObject.InstantiatePooled(template, new Vector3(7, 0, 0));
        Assert.Same(first, again);
        Assert.True(again.Exists() && ball.gameObject.Exists());
        Assert.Equal(new Vector3(7, 0, 0), again.transform.position);
        // The fling had moved the child, so its local position must be put back to the template's.
        Assert.Equal(new Vector3(0.5f, 0, 0), ball.localPosition);
        // One entry for the root and one for the child; a leftover entry from the first use would
        // raise the count.
        Assert.Equal(2, _host.Runtime.SceneObjects.Count(o => o == again || o == ball.gameObject));
        _host.Step();
        Assert.Equal(new[] { "ball.Awake", "ball.OnEnable", "ball.Start" }, LifeSteps());
    }

    [Fact]
    public void A_copy_leaving_and_coming_back_keeps_the_order_of_the_rest_and_is_listed_once()
    {
        var template = FlingTemplate(frames: 2);
        _ = new GameObject("before");
        var copy = EngineObject.InstantiatePooled(template, Vector3.Zero);
        // The name is set once and still found after each reuse, so taking a copy again does not
        // reset it.
        copy.name = "pooled";
        var after = new GameObject("after");
        for (int use = 0; use < 3; use++)
        {
            _host.Step(2);
            // Parked: no search finds it, even before the list is next tidied.
            Assert.Null(_host.Runtime.FindObjectByName("pooled"));
            Assert.Same(after, _host.Runtime.FindObjectByName("after"));
            Assert.Same(copy, EngineObject.InstantiatePooled(template, Vector3.Zero));
            Assert.Same(copy, _host.Runtime.FindObjectByName("pooled"));
        }
        var names = _host.Runtime.SceneObjects.Select(o => o.name).Where(n => n is "before" or "after" or "pooled").ToArray();
        // The copy was made between the other two, but a returning copy joins at the end of the
        // list.
        Assert.Equal(new[] { "before", "after", "pooled" }, names);
        Assert.Single(_host.Runtime.SceneObjects, o => o == copy.transform.GetChild(0).gameObject);
    }

    /// <summary>
    /// Keeps only the waking, starting, switching-off and destroying lines, so the number of
    /// updates does not matter to the comparison.
    /// </summary>
    private static string[] LifeSteps() =>
        Recorder.Journal.Where(line => line.EndsWith("Awake") || line.EndsWith("Enable") || line.EndsWith("Start") ||
                                       line.EndsWith("Disable") || line.EndsWith("Destroy")).ToArray();

    [Fact]
    public void A_timed_destroy_for_an_earlier_use_leaves_the_next_use_alone()
    {
        // Long enough that the copy does not end itself during the test.
        var template = FlingTemplate(frames: 1000);
        var first = EngineObject.InstantiatePooled(template, Vector3.Zero);
        EngineObject.Destroy(first, 0.5f);
        // Gives the copy back while the half-second destroy is still pending. That request belongs
        // to the first use and must not be matched to the next one by object alone.
        EngineObject.Destroy(first);
        _host.Step();
        var second = EngineObject.InstantiatePooled(template, Vector3.Zero);
        Assert.Same(first, second);
        _host.Step(60);
        Assert.True(second.Exists());
    }

    [Fact]
    public void A_copy_that_lost_a_part_is_not_handed_out_again()
    {
        var template = FlingTemplate(frames: 1000);
        var first = EngineObject.InstantiatePooled(template, Vector3.Zero);
        // The root lives on without its child, so parking it later would offer a copy that no
        // longer matches its template.
        EngineObject.Destroy(first.transform.GetChild(0).gameObject);
        _host.Step();
        EngineObject.Destroy(first);
        _host.Step();
        var next = EngineObject.InstantiatePooled(template, Vector3.Zero);
        Assert.NotSame(first, next);
        Assert.Equal(1, next.transform.childCount);
    }

    /// <summary>Spawns a pooled copy of its template as it is switched off, once, if armed.</summary>
    private sealed class SpawnsOnDisable : Behaviour
    {
        /// <summary>
        /// Static, so that a copy's OnDisable can reach the template and the test can read the
        /// result; values therefore outlive a test and are reset at its start.
        /// </summary>
        public static GameObject? Template;
        public static GameObject? Spawned;
        public bool armed;
        protected internal override void OnDisable()
        {
            if (armed && Spawned == null) Spawned = InstantiatePooled(Template!, Vector3.Zero);
        }
    }

    [Fact]
    public void A_copy_given_back_is_not_taken_again_in_the_same_destruction_pass()
    {
        SpawnsOnDisable.Spawned = null;
        using (_host.Runtime.TemplateScope())
        {
            SpawnsOnDisable.Template = new GameObject("echo");
            SpawnsOnDisable.Template.AddComponent<SpawnsOnDisable>();
        }
        var first = EngineObject.InstantiatePooled(SpawnsOnDisable.Template, Vector3.Zero);
        var second = EngineObject.InstantiatePooled(SpawnsOnDisable.Template, new Vector3(1, 0, 0));
        // Only this copy is armed. The template stays unarmed, so the copy spawned later does not
        // spawn in turn.
        second.GetComponent<SpawnsOnDisable>()!.armed = true;
        // Both go in the same pass: when the second is switched off and asks for a copy, the first
        // may already have been given back, yet it must not be the one returned.
        EngineObject.Destroy(first);
        EngineObject.Destroy(second);
        _host.Step();
        Assert.NotSame(first, SpawnsOnDisable.Spawned);
        // Only the spawned copy remains. The template bears the name too, so this also shows that
        // templates are not listed among the scene objects.
        Assert.Single(_host.Runtime.SceneObjects, o => o.name.StartsWith("echo"));
        Assert.True(SpawnsOnDisable.Spawned.Exists());
    }

    [Fact]
    public void Taking_and_giving_back_a_parked_copy_allocates_nothing()
    {
        // No Recorder, because its journal lines would allocate. With frames set to 1, one Step
        // starts the copy and ends it, so it is parked again for the next round.
        var template = FlingTemplate(frames: 1, recorded: false);
        // Warm-up: the first round has to make the copy, and one-time allocations should be over
        // before measuring starts.
        for (int i = 0; i < 3; i++)
        {
            EngineObject.InstantiatePooled(template, Vector3.Zero);
            _host.Step();
        }
        Assert.Equal(0, AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                EngineObject.InstantiatePooled(template, new Vector3(i, 0, 0));
                _host.Step();
            }
        }));
    }
}
