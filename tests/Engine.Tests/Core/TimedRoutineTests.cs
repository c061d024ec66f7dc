/*
 * Steps a headless host through frames of known length and checks when coroutines and repeating
 * timers run. The constructor makes one Probe and spends a frame on it; tests then start work on
 * it, advance by frames with Step or by seconds with Run, and read the marks it wrote to its
 * lists. Some tests change the frame length or the time scale to cover several deadlines at once
 * or to hold time still.
 */
using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Core;

/// <summary>Timed routines and repeating timers: deadlines, large frames, cancelling and their owner's end.</summary>
[Collection("Runtime")]
public sealed class TimedRoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = 0.02f };
    private readonly Probe _probe;

    public TimedRoutineTests()
    {
        _probe = new GameObject("p").AddComponent<Probe>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Runs routines and timers and writes down when each step and tick came.</summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Holds absolute game times, so a test must subtract its own start time.
        /// </summary>
        public readonly List<float> ticks = new();
        public readonly List<string> steps = new();
        public void Tick() => ticks.Add(Time.time);
        public void Other() => steps.Add("other");

        public IEnumerator WaitThenMark(float seconds)
        {
            steps.Add("begin");
            yield return new WaitForSeconds(seconds);
            steps.Add("after " + seconds);
        }

        public IEnumerator EveryFrame()
        {
            // Yields before marking, so starting it writes nothing and the first mark comes with
            // the next frame.
            while (true) { yield return null; steps.Add("frame"); }
        }
    }

    /// <summary>A body that starts over on Reset: marks its start, waits, marks its end.</summary>
    private sealed class Rewindable(Probe probe, string name, float seconds) : IEnumerator
    {
        /// <summary>
        /// The wait and both marks are made once and reused by each run, which lets the allocation
        /// test expect zero bytes from a restart.
        /// </summary>
        private readonly WaitForSeconds _wait = new(seconds);
        private readonly string _begin = name + " begin", _end = name + " end";
        private int _step;

        public object? Current => _step == 1 ? _wait : null;

        public bool MoveNext()
        {
            // Step 0 is not begun, 1 is waiting and 2 is ended. The first call marks the beginning
            // and returns true with the wait as Current; the second marks the end and returns
            // false; later calls mark nothing.
            if (_step > 1) return false;
            probe.steps.Add(_step++ == 0 ? _begin : _end);
            return _step == 1;
        }

        /// <summary>
        /// Iterators written with yield throw on Reset, so a body that can be started over has to
        /// be written by hand.
        /// </summary>
        public void Reset() => _step = 0;
    }

    [Fact]
    public void A_wait_resumes_on_the_frame_its_deadline_is_reached()
    {
        _probe.StartCoroutine(_probe.WaitThenMark(1f));
        Assert.Equal(new[] { "begin" }, _probe.steps);
        // At 0.02 s a frame, 49 frames make 0.98 s, just short of the deadline; the fiftieth
        // reaches 1 s.
        _host.Step(49);
        Assert.Single(_probe.steps);
        _host.Step();
        Assert.Equal("after 1", _probe.steps[^1]);
    }

    [Fact]
    public void At_time_scale_zero_seconds_waits_stand_still_but_frame_waits_go_on()
    {
        _probe.StartCoroutine(_probe.WaitThenMark(0.1f));
        _probe.StartCoroutine(_probe.EveryFrame());
        Time.timeScale = 0f;
        _host.Step(100);
        Assert.DoesNotContain("after 0.1", _probe.steps);
        Assert.Equal(100, _probe.steps.Count(s => s == "frame"));
        Time.timeScale = 1f;
        // Five frames of 0.02 s make up the whole 0.1 s wait, so the hundred frames at scale zero
        // counted for nothing.
        _host.Step(5);
        Assert.Contains("after 0.1", _probe.steps);
    }

    [Fact]
    public void Repeating_timer_fires_after_its_delay_then_every_period()
    {
        _probe.InvokeRepeating("Tick", 1f, 4f);
        // Taken in the same frame as the scheduling, so it is the moment the delay counts from.
        // The tick after 9 s would come at 13 s, outside the run.
        float start = Time.time;
        _host.Run(9.5f);
        Assert.Equal(new[] { 1f, 5f, 9f }, _probe.ticks.Select(t => MathF.Round(t - start, 2)).ToArray());
    }

    [Fact]
    public void A_long_frame_fires_every_period_it_covers()
    {
        _probe.InvokeRepeating("Tick", 1f, 1f);
        // One frame of 5.5 s passes the deadlines at 1, 2, 3, 4 and 5 s; the one at 6 s is still
        // ahead.
        _host.FrameTime = 5.5f;
        _host.Step();
        Assert.Equal(5, _probe.ticks.Count);
    }

    /// <summary>Three timers writing into one journal; the second one's third call cancels the first.</summary>
    private sealed class Callers : Behaviour
    {
        public readonly List<string> journal = new();
        public void First() => journal.Add("first");
        public void Second()
        {
            journal.Add("second");
            // The call's own entry is already in the journal, so the count reaches 3 during the
            // third call.
            if (journal.Count(j => j == "second") == 3) CancelInvoke(nameof(First));
        }
        public void Third() => journal.Add("third");
    }

    [Fact]
    public void Timers_due_in_one_frame_fire_in_the_order_they_were_started_each_catching_up_first()
    {
        var c = new GameObject("c").AddComponent<Callers>();
        // Started in one order, due in another: the last started comes due first.
        c.InvokeRepeating(nameof(Callers.First), 2f, 5f);
        c.InvokeRepeating(nameof(Callers.Second), 0.5f, 0.5f);
        c.InvokeRepeating(nameof(Callers.Third), 1.5f, 0.25f);
        // Within 2.1 s First is due once (2), Second four times (0.5, 1, 1.5, 2) and Third three
        // times (1.5, 1.75, 2). Firing by due time would mix them and put Second at the front.
        _host.FrameTime = 2.1f;
        _host.Step();
        Assert.Equal(["first", "second", "second", "second", "second", "third", "third", "third"], c.journal);

        // The first was cancelled by the second's call after it had fired: it never fires again, the others go on.
        c.journal.Clear();
        _host.FrameTime = 0.02f;
        // Takes the time from 2.1 s to 8.1 s. Second is due from 2.5 to 8 s, 12 times, and Third
        // from 2.25 to 8 s, 24 times; First would have come at 7 s had it not been cancelled.
        _host.Run(6f);
        Assert.DoesNotContain("first", c.journal);
        Assert.Equal(12, c.journal.Count(j => j == "second"));
        Assert.Equal(24, c.journal.Count(j => j == "third"));
    }

    [Fact]
    public void Timers_stand_still_at_time_scale_zero()
    {
        _probe.InvokeRepeating("Tick", 0.5f, 0.5f);
        Time.timeScale = 0f;
        _host.Run(10f);
        Assert.Empty(_probe.ticks);
    }

    [Fact]
    public void Cancel_by_name_leaves_the_other_timers()
    {
        _probe.InvokeRepeating("Tick", 0.1f, 0.1f);
        // The two timers write to different lists, so each can be checked alone.
        _probe.InvokeRepeating("Other", 0.1f, 0.1f);
        _probe.CancelInvoke("Tick");
        Assert.False(_probe.IsInvoking("Tick"));
        Assert.True(_probe.IsInvoking("Other"));
        _host.Run(0.5f);
        Assert.Empty(_probe.ticks);
        Assert.NotEmpty(_probe.steps);
        // Without a name it cancels the timers that are left, so the count must stay where it is
        // now.
        _probe.CancelInvoke();
        int n = _probe.steps.Count;
        _host.Run(0.5f);
        Assert.Equal(n, _probe.steps.Count);
    }

    [Fact]
    public void Cancelling_every_frame_before_the_deadline_keeps_the_timer_from_ever_firing()
    {
        for (int i = 0; i < 200; i++)
        {
            _probe.CancelInvoke("Tick");
            // The timer is started once, and the cancel on the next pass ends it; later cancels
            // find nothing by that name. Left alone it would have fired within these 200 frames,
            // which cover 4 s.
            if (i == 0) _probe.InvokeRepeating("Tick", 1f, 1f);
            _host.Step();
        }
        Assert.Empty(_probe.ticks);
    }

    [Fact]
    public void An_ended_routine_started_again_runs_from_its_first_step_on_the_same_timing_and_allocates_nothing()
    {
        var routine = _probe.StartCoroutine(new Rewindable(_probe, "r", 1f));
        // Runs the routine to its end, since one still running cannot be restarted.
        _host.Step(50);
        Assert.True(routine.IsDone);

        bool restarted = false;
        int stepsAtOnce = 0, stepsAfter49 = 0;
        // Only the restart and its run are measured: the marks are made with the body, the list has its room.
        long bytes = AllocationMeter.Least(() =>
        {
            // Cleared inside the measured action, so the counts below start from zero each time it
            // runs.
            _probe.steps.Clear();
            restarted = _probe.RestartCoroutine(routine);
            stepsAtOnce = _probe.steps.Count;
            // Split into 49 frames and one more to show that the restarted wait ends on its
            // fiftieth frame, not earlier.
            _host.Step(49);
            stepsAfter49 = _probe.steps.Count;
            _host.Step();
        });

        Assert.True(restarted);
        Assert.Equal((1, 1), (stepsAtOnce, stepsAfter49));
        Assert.Equal(new[] { "r begin", "r end" }, _probe.steps);
        Assert.True(routine.IsDone);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_routine_is_not_started_again_while_it_runs_or_in_the_frame_it_was_stopped()
    {
        var routine = _probe.StartCoroutine(new Rewindable(_probe, "r", 1f));
        Assert.False(_probe.RestartCoroutine(routine));
        routine.Stop();
        Assert.False(_probe.RestartCoroutine(routine)); // still in this frame's list: it would be stepped twice
        // A frame has to pass before the stopped routine can be started again.
        _host.Step();

        Assert.True(_probe.RestartCoroutine(routine));
        _host.Run(1.05f);
        // The first beginning has no end because that run was stopped in its wait.
        Assert.Equal(new[] { "r begin", "r begin", "r end" }, _probe.steps);
    }

    [Fact]
    public void A_routine_started_again_resumes_after_those_started_before_it_as_a_new_one_would()
    {
        var again = _probe.StartCoroutine(new Rewindable(_probe, "again", 0.1f));
        _host.Run(0.15f);
        _probe.StartCoroutine(_probe.WaitThenMark(0.1f));
        // Both waits are 0.1 s from the same moment and end in the same frame, so only the order
        // of starting decides. Had the restarted routine kept its old place, "again end" would
        // come before "after 0.1".
        _probe.RestartCoroutine(again);
        _host.Run(0.15f);

        Assert.Equal(new[] { "again begin", "again end", "begin", "again begin", "after 0.1", "again end" }, _probe.steps);
    }

    [Fact]
    public void Routines_end_with_their_owner()
    {
        _probe.StartCoroutine(_probe.EveryFrame());
        _host.Step(2);
        EngineObject.Destroy(_probe.gameObject);
        _host.Step(3);
        // The frame of the Destroy call still resumes it: destruction happens at that frame's end.
        Assert.Equal(3, _probe.steps.Count);
    }

    [Fact]
    public void A_scene_switch_mid_routine_ends_the_routine()
    {
        _host.Runtime.Scenes.Register("A", 0, () => new GameObject("a").AddComponent<Probe>());
        _host.Runtime.Scenes.Register("B", 1, () => { });
        _host.Runtime.Scenes.LoadNow("A");
        var p = _host.Runtime.FindObjectOfType<Probe>()!;
        p.StartCoroutine(p.WaitThenMark(0.5f));
        SceneManager.LoadScene("B");
        // One second covers both the requested switch and the 0.5 s deadline. The reference held
        // in p keeps the list readable after the scene has gone.
        _host.Run(1f);
        Assert.DoesNotContain("after 0.5", p.steps);
    }

    [Fact]
    public void Unknown_operation_name_warns_and_schedules_nothing()
    {
        // A name with no matching method does not throw; the only trace is a log entry that holds
        // the name.
        _probe.InvokeRepeating("NoSuchThing", 0f, 1f);
        Assert.False(_probe.IsInvoking("NoSuchThing"));
        Assert.True(_host.Runtime.LogRecord.Contains("NoSuchThing"));
    }
}
