/*
 * Drives a headless runtime frame by frame and checks when objects wake, start, update, switch off
 * and go away. Recorder components write lines such as "r.Start" to the static Recorder.Journal;
 * tests build objects, call Step on the host, then drain the journal with Take and compare the
 * lines. The host must exist before a GameObject is made, since objects join its runtime without
 * being handed it. xUnit builds a new instance per test, so each gets a new host and an empty
 * journal, and the "Runtime" collection keeps tests that share this static state from running in
 * parallel.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Core;

/// <summary>The frame's phases in order, and objects made, woken, started and destroyed within it.</summary>
[Collection("Runtime")]
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f };

    /// <summary>
    /// The journal is static and outlives a test, so lines left by an earlier one must go before
    /// the first assertion.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Drains the journal, so a later call returns only the lines logged since this one. Called
    /// with its result ignored, it discards lines from the setup.
    /// </summary>
    private static List<string> Take()
    {
        // Copied before the clear; returning the journal itself would hand back an emptied list.
        var copy = Recorder.Journal.ToList();
        Recorder.Journal.Clear();
        return copy;
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.startRoutine = true;
        r.startTimer = true;
        // Awake and OnEnable are logged inside AddComponent, before a frame has run, while Start
        // waits for the first Step.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Take());

        _host.Step();
        // Fixed steps come before Start, so a new behaviour's first FixedUpdate is in its second frame.
        Assert.Equal(new[] { "r.Start", "r.Update", "r.Timer", "r.LateUpdate" }, Take());
        _host.Step();
        // The routine's line comes one frame after the timer's, and both fall between Update and
        // LateUpdate.
        Assert.Equal(new[] { "r.FixedUpdate", "r.Update", "r.Routine", "r.LateUpdate" }, Take());
    }

    [Fact]
    public void Object_made_during_update_starts_next_frame_and_misses_that_update()
    {
        var spawner = new GameObject("s").AddComponent<SpawnOnce>();
        _host.Step();
        // Discards the first frame's lines. Had the child started in that frame, child.Start would
        // be missing from the second frame, so the assertion below still catches an early start.
        Take();
        Assert.NotNull(spawner.spawned);
        _host.Step();
        var journal = Take();
        Assert.Equal(new[] { "child.Start", "child.Update", "child.LateUpdate" }, journal.Where(j => !j.Contains("Fixed")).ToArray());
    }

    /// <summary>Makes one new object during its first update.</summary>
    private sealed class SpawnOnce : Behaviour
    {
        public Recorder? spawned;
        protected internal override void Update()
        {
            // Without this guard the next frame would make a second child, whose waking lines
            // would upset the journal being compared.
            if (spawned != null) return;
            spawned = new GameObject("child").AddComponent<Recorder>();
            spawned.label = "child";
        }
    }

    /// <summary>
    /// Counts activation visits while a scene of 402 objects (map, section and 400 rocks) is built,
    /// or 802 when a rock is a template copy with its shadow child. The bound of two visits per
    /// object rules out walking the whole tree again at each join, which over 400 joins would come
    /// to about 80,000 visits.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Building_a_scene_wakes_each_object_once_however_it_joins(bool copiesOfATemplate)
    {
        GameObject? template = null;
        if (copiesOfATemplate)
            using (_host.Runtime.TemplateScope())
            {
                // Made inside the scope, the template's own Recorder does not wake, and the count
                // of exactly 400 OnEnable lines below relies on that.
                template = new GameObject("rock");
                new GameObject("shadow").transform.SetParent(template.transform);
                template.AddComponent<Recorder>();
            }
        _host.Runtime.Scenes.Register("Map", 0, () =>
        {
            // Copies under a map root, made while the scene is built: objects joining under a root many times over.
            var map = new GameObject("map");
            var section = new GameObject("section");
            section.transform.SetParent(map.transform);
            for (int i = 0; i < 400; i++)
            {
                // A copy is given its parent in the call, while a plain rock is first made as a
                // root and then moved under the section.
                if (template != null) EngineObject.Instantiate(template, section.transform);
                else new GameObject("rock").transform.SetParent(section.transform);
            }
        });
        // The counter is compared as a difference, so visits made before the load do not matter.
        long before = _host.Runtime.Lifecycle.ActivationVisits;
        _host.Runtime.Scenes.LoadNow("Map");
        int objects = _host.Runtime.SceneObjects.Count;
        Assert.InRange(_host.Runtime.Lifecycle.ActivationVisits - before, objects, 2 * objects);
        if (copiesOfATemplate) Assert.Equal(400, Take().Count(j => j == "r.OnEnable"));
    }

    /// <summary>
    /// Labels set after AddComponent still show in the Awake lines, because waking waits until the
    /// build function has returned. Outside a build, Awake would already have been logged under the
    /// default label "r".
    /// </summary>
    [Fact]
    public void Scene_build_wakes_everything_after_the_build_then_starts_before_first_update()
    {
        _host.Runtime.Scenes.Register("S", 0, () =>
        {
            var a = new GameObject("a").AddComponent<Recorder>();
            a.label = "a";
            Recorder.Journal.Add("built a");
            var b = new GameObject("b").AddComponent<Recorder>();
            b.label = "b";
        });
        _host.Runtime.Scenes.LoadNow("S");
        Assert.Equal(new[] { "built a", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Take());
        _host.Step();
        // && binds tighter than ||, so Start lines pass as they are, and Update lines pass only
        // when they are neither Fixed nor Late. Both Starts must come before either Update.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update" }, Take().Where(j => j.Contains("Start") || j.Contains("Update") && !j.Contains("Fixed") && !j.Contains("Late")).ToArray());
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_children()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        var rec = child.AddComponent<Recorder>();
        var killer = parent.AddComponent<DestroyIn>();
        // The killer destroys the object it sits on, so its Update has to finish normally and its
        // flag has to stay readable once the object is gone.
        killer.target = parent;
        _host.Step();
        // The flag starts out false, so this also proves that the update ran.
        Assert.True(killer.stillThereAfterCall);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(rec.Exists());
        Assert.Contains("r.OnDestroy", Take());
        Assert.DoesNotContain(parent, _host.Runtime.SceneObjects);
    }

    /// <summary>Destroys its target during an update and notes whether it still existed right after the call.</summary>
    private sealed class DestroyIn : Behaviour
    {
        public GameObject? target;
        public bool stillThereAfterCall;
        protected internal override void Update()
        {
            if (target == null) return;
            Destroy(target);
            stillThereAfterCall = target.Exists();
            target = null;
        }
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_time()
    {
        var go = new GameObject("g");
        EngineObject.Destroy(go, 1f);
        // At 0.02 s a frame, 49 steps make 0.98 s, just short of the delay; the step after them
        // reaches 1 s.
        _host.Step(49);
        Assert.True(go.Exists());
        _host.Step();
        Assert.False(go.Exists());

        var frozen = new GameObject("f");
        EngineObject.Destroy(frozen, 0.1f);
        Time.timeScale = 0f;
        // At normal speed 100 frames would be 2 s, far past the 0.1 s delay. With a time scale of
        // 0 no scaled time passes, so the object stays.
        _host.Step(100);
        Assert.True(frozen.Exists());
    }

    [Fact]
    public void Deactivating_calls_OnDisable_stops_routines_and_skips_updates()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        r.startRoutine = true;
        // Two frames, because the routine's line first appears in the second.
        _host.Step(2);
        Take();
        r.gameObject.SetActive(false);
        // OnDisable is logged inside SetActive, without waiting for a frame.
        Assert.Equal(new[] { "r.OnDisable" }, Take());
        _host.Step(3);
        Assert.Empty(Take());
        r.gameObject.SetActive(true);
        _host.Step();
        Assert.DoesNotContain("r.Routine", Take());
    }

    [Fact]
    public void Awake_of_an_inactive_object_waits_for_its_activation()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        // The child itself is not switched off; its parent's state alone holds back the waking.
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        Assert.Empty(Take());
        parent.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Take());
    }

    [Fact]
    public void Scene_load_destroys_scene_objects_but_keeps_the_kept_alive_ones()
    {
        _host.Runtime.Scenes.Register("A", 0, () => new GameObject("inA"));
        _host.Runtime.Scenes.Register("B", 1, () => new GameObject("inB"));
        _host.Runtime.Scenes.LoadNow("A");
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var inA = GameObject.Find("inA");
        // Unlike LoadNow, this only asks for the load: inA survives the call, and the scenes are
        // swapped during the next Step.
        SceneManager.LoadScene("B");
        Assert.True(inA.Exists());
        _host.Step();
        Assert.False(inA.Exists());
        Assert.True(keeper.Exists());
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(GameObject.Find("inB"));
    }

    [Fact]
    public void Registry_keeps_the_first_live_instance_and_warns_once_per_newcomer()
    {
        GameObject? slot = null;
        var first = new GameObject("1");
        var second = new GameObject("2");
        Assert.True(SingleInstance.TryRegister(ref slot, first));
        Assert.False(SingleInstance.TryRegister(ref slot, second));
        Assert.Same(first, slot);
        Assert.Equal(1, _host.Runtime.LogRecord.Count(LogLevel.Warning, "More than one instance"));
        EngineObject.Destroy(first);
        // Once this frame ends, the slot still refers to the destroyed object. TryRegister has to
        // notice that it no longer exists and let the second one in.
        _host.Step();
        Assert.True(SingleInstance.TryRegister(ref slot, second));
    }

    [Fact]
    public void Find_or_create_keeps_the_live_one_then_finds_then_creates()
    {
        Recorder? slot = null;
        int made = 0;
        // Counts its calls, so made tells whether an instance was found or newly built.
        Recorder Make() { made++; return new GameObject("made").AddComponent<Recorder>(); }

        var created = SingleInstance.FindOrCreate(ref slot, Make);
        Assert.Equal(("made", 1), (created.gameObject.name, made));
        Assert.Same(created, SingleInstance.FindOrCreate(ref slot, Make));
        Assert.Equal(1, made);

        EngineObject.Destroy(created.gameObject);
        var inScene = new GameObject("in scene").AddComponent<Recorder>();
        // Lets the destruction take effect. The slot then holds a dead instance, and the search
        // must turn up the one in the scene before Make is tried.
        _host.Step();
        Assert.Same(inScene, SingleInstance.FindOrCreate(ref slot, Make));
        Assert.Equal(1, made);

        var newcomer = new GameObject("newcomer").AddComponent<Recorder>();
        // The duplicate is logged at the level passed in, so one Debug line and no Warning is
        // expected. The slot's own instance is not its duplicate and adds no line.
        Assert.True(SingleInstance.IsDuplicate(slot, newcomer, LogLevel.Debug));
        Assert.False(SingleInstance.IsDuplicate(slot, inScene, LogLevel.Debug));
        Assert.Equal(1, _host.Runtime.LogRecord.Count(LogLevel.Debug, "More than one instance"));
        Assert.Equal(0, _host.Runtime.LogRecord.Count(LogLevel.Warning, "More than one instance"));
    }

    [Fact]
    public void Destroyed_objects_are_gone_from_every_lookup_at_once_and_the_list_does_not_keep_them()
    {
        var world = Enumerable.Range(0, 200).Select(i => new GameObject("tree" + i)).ToList();
        var shot = new GameObject("shot");
        shot.AddComponent<Recorder>();
        _host.Step();
        EngineObject.Destroy(shot);
        _host.Step();
        Assert.DoesNotContain(shot, _host.Runtime.SceneObjects);
        Assert.Equal(world.Count, _host.Runtime.SceneObjects.Count);
        Assert.Null(_host.Runtime.FindObjectOfType<Recorder>());
        Assert.Null(GameObject.Find("shot"));

        // A long fight: one shot made and gone every frame, and nobody reading the list meanwhile.
        for (int i = 0; i < 2000; i++)
        {
            EngineObject.Destroy(new GameObject("shot" + i));
            _host.Step();
        }
        // Dead entries may linger in this list, but only up to a limit: 200 live objects allow at
        // most 400 entries, whereas keeping all the shots would leave about 2,200.
        Assert.InRange(_host.Runtime.Lifecycle.Objects.Count, world.Count, world.Count * 2);
    }
}
