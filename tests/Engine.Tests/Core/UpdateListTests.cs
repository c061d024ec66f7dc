/*
 * Checks which behaviours the Lifecycle lists hold and in what order a frame calls them. Make
 * creates labelled Recorders, whose callbacks land in a shared static journal as entries such as
 * "a.Update"; the tests step the host and read both journal and lists. Creation order matters
 * throughout, because it is the call order the assertions expect. The journal is cleared just
 * before a frame under test, so that earlier frames do not show up in it.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Engine.Tests.Core;

/// <summary>
/// Only enabled behaviours on active objects sit in the update lists, and switching them off and on never
/// changes the order the frame calls them in.
/// </summary>
[Collection("Runtime")]
public sealed class UpdateListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The journal is static and outlives the test instance, so entries left here would leak
        // into the next test.
        Recorder.Journal.Clear();
        _host.Dispose();
    }

    private Lifecycle Lists => _host.Runtime.Lifecycle;

    private static Recorder Make(string label, GameObject? parent = null)
    {
        var go = new GameObject(label);
        if (parent != null) go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<Recorder>();
        r.label = label;
        return r;
    }

    private bool Listed(Behaviour b) => Lists.Updaters.Contains(b) || Lists.FixedUpdaters.Contains(b) || Lists.LateUpdaters.Contains(b);

    public enum SwitchOff { Disabled, ObjectInactive, ParentInactive, Destroyed }

    [Theory]
    [InlineData(SwitchOff.Disabled)]
    [InlineData(SwitchOff.ObjectInactive)]
    [InlineData(SwitchOff.ParentInactive)]
    [InlineData(SwitchOff.Destroyed)]
    public void A_switched_off_behaviour_leaves_every_update_list_and_comes_back_in_its_place(SwitchOff how)
    {
        var a = Make("a");
        var section = new GameObject("section");
        var b = Make("b", section);
        var c = Make("c");
        // A first frame runs so that the behaviour is known to be listed before it is switched
        // off; otherwise its absence later would prove nothing.
        _host.Step();
        Assert.True(Listed(b));

        switch (how)
        {
            case SwitchOff.Disabled: b.enabled = false; break;
            case SwitchOff.ObjectInactive: b.gameObject.SetActive(false); break;
            case SwitchOff.ParentInactive: section.SetActive(false); break;
            case SwitchOff.Destroyed: EngineObject.Destroy(b.gameObject); break;
        }
        _host.Step();
        Assert.False(Listed(b));
        // The two left are a and c: switching b off must not take its neighbours along.
        Assert.Equal(2, Lists.Updaters.Count);
        // A destroyed object cannot be switched back on, so this case ends with the removal.
        if (how == SwitchOff.Destroyed) return;

        switch (how)
        {
            case SwitchOff.Disabled: b.enabled = true; break;
            case SwitchOff.ObjectInactive: b.gameObject.SetActive(true); break;
            case SwitchOff.ParentInactive: section.SetActive(true); break;
        }
        Recorder.Journal.Clear();
        _host.Step();
        Assert.Equal(["a.Update", "b.Update", "c.Update"], Recorder.Journal.Where(e => e.EndsWith(".Update")));
        // With b back at index 1, c is third again; had b been appended on its return, c would be
        // at index 1.
        Assert.Same(c, Lists.Updaters[2]);
        Assert.Same(a, Lists.Updaters[0]);
    }

    /// <summary>Switched on by an Update earlier in the pass, later in the order: called in the same pass, as before the lists.</summary>
    private sealed class Waker : Behaviour
    {
        /// <summary>
        /// Must be assigned before wake or sleep is set, since Update uses it unchecked.
        /// </summary>
        public GameObject target = null!;
        public bool wake, sleep;
        protected internal override void Update()
        {
            if (wake) target.SetActive(true);
            if (sleep) target.SetActive(false);
        }
    }

    [Fact]
    public void A_behaviour_switched_on_or_off_mid_pass_is_called_or_skipped_in_that_same_pass()
    {
        // Created first so that its Update runs ahead of the three recorders, which makes "later"
        // still due when the waker switches it.
        var waker = new GameObject("waker").AddComponent<Waker>();
        var before = Make("before");
        var later = Make("later");
        var last = Make("last");
        waker.target = later.gameObject;
        _host.Step();
        later.gameObject.SetActive(false);
        _host.Step();

        waker.wake = true;
        Recorder.Journal.Clear();
        _host.Step();
        // OnEnable comes first because SetActive runs it inside the waker's Update, before the
        // recorders get their turn. The waker itself writes nothing to the journal.
        Assert.Equal(["later.OnEnable", "before.Update", "later.Update", "last.Update"],
            Recorder.Journal.Where(e => e.EndsWith(".Update") || e.EndsWith(".OnEnable")));

        // wake has to be cleared, or the waker would switch the target on and off again in one
        // Update.
        waker.wake = false;
        waker.sleep = true;
        Recorder.Journal.Clear();
        _host.Step();
        Assert.Equal(["later.OnDisable", "before.Update", "last.Update"],
            Recorder.Journal.Where(e => e.EndsWith(".Update") || e.EndsWith(".OnDisable")));
    }
}
