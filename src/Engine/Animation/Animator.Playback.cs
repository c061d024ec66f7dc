/*
 * Steps each layer's state machine forward by one frame, then writes the clips' values to their
 * targets. The animation system calls the internal advance, which settles each layer's state,
 * moves its normalized time and fires events before any track is written. Game callbacks run in
 * the middle of this and may play a state, swap the controller or disable the animator, so two
 * counters guard the work: the animator's generation changes on every bind, a layer's serial on
 * every state switch. Code that has called out compares them before going on. An animator with
 * nothing left to do but count time is handed back to rest, and its missed time is added later.
 */
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Animation;

/// <summary>The per-frame half of <see cref="Animator"/>: transitions, state switches, time, events and tracks.</summary>
public sealed partial class Animator
{
    /// <summary>One frame's advance by <paramref name="deltaTime"/> seconds, in the order the class summary gives.</summary>
    internal void Advance(float deltaTime)
    {
        if (Bound() == null) return;
        // Read after Bound(), which may itself bind and raise the generation; read earlier, a
        // first-use bind would look like an interruption.
        int generation = _generation;
        double step = deltaTime * Math.Max(0f, speed);
        var layers = _layers;
        for (int i = 0; i < layers.Length; i++)
        {
            StepLayer(layers[i], i, step);
            if (Interrupted(generation)) return;
        }
        for (int i = 0; i < layers.Length; i++) ApplyTracks(layers[i]);
        if (CanRest()) Runtime.Current.Animation.Rest(this);
    }

    /// <summary>
    /// True when further frames could only move clip-less time on: every layer is in an entered state without a
    /// clip, and no transition can be taken (none waits for an exit time, none holds with today's parameters).
    /// </summary>
    private bool CanRest()
    {
        if (!Runtime.HasCurrent) return false;
        var layers = _layers;
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (!l.Entered || l.Current.motion != null) return false;
            if (WaitsForExitTime(l.Layer.AnyState) || WaitsForExitTime(l.Current.Transitions)) return false;
            // With exit times ruled out above, the answer depends on parameters alone, and
            // changing one of those wakes the animator.
            if (FindTransition(l) != null) return false;
        }
        return true;
    }

    private static bool WaitsForExitTime(AnimatorTransition[] transitions)
    {
        for (int i = 0; i < transitions.Length; i++)
            if (transitions[i].hasExitTime) return true;
        return false;
    }

    /// <summary>Back to advancing every frame, after the time spent resting is counted in.</summary>
    internal void Wake()
    {
        if (!_dormant || !Runtime.HasCurrent) return;
        Runtime.Current.Animation.Wake(this);
    }

    /// <summary>Adds the time spent resting to every layer's clip-less progress, as the frames would have.</summary>
    internal void CatchUp(double clock)
    {
        double elapsed = clock - _restedAt;
        // Moving the mark forward lets this run repeatedly during one rest without counting the
        // same time twice.
        _restedAt = clock;
        if (elapsed <= 0) return;
        double step = elapsed * Math.Max(0f, speed);
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            l.Previous = l.Normalized;
            // No division by a length: a clip-less state counts as 1 second long. Resting 2 s at
            // animator speed 1 and state speed 0.5 adds 1.0.
            l.Normalized += step * Math.Max(0f, l.Current.speed);
            l.EventFloor = l.Normalized + TimeSlack;
        }
    }

    /// <summary>
    /// Brings a resting animator's time up to date for a reader without waking it.
    /// </summary>
    private void CatchUp()
    {
        if (_dormant && Runtime.HasCurrent) CatchUp(Runtime.Current.Animation.ClockOf(this));
    }

    /// <summary>
    /// True once a callback has rebound the controller or taken this animator out of the advancing
    /// list; a plain state switch does not count.
    /// </summary>
    private bool Interrupted(int generation) => generation != _generation || _slot < 0;

    private void StepLayer(LayerPlayback l, int index, double step)
    {
        int generation = _generation;
        if (!l.Entered)
        {
            Enter(l, index);
            if (Interrupted(generation)) return;
        }
        // The exit-time test reads the layer's clip, so a blend tree must choose with today's
        // parameters first.
        SelectClip(l);
        var taken = FindTransition(l);
        if (taken != null)
        {
            // Cleared before the callbacks run, so a trigger set again inside one survives. Later
            // layers no longer see a trigger consumed here.
            ClearTriggers(taken);
            SwitchTo(l, index, taken.Destination, 0.0);
            if (Interrupted(generation)) return;
        }
        // Selected again because the state, or the blend parameters, may have changed in the
        // callbacks.
        var clip = SelectClip(l);
        double length = clip?.length ?? 1.0;
        l.Previous = l.Normalized;
        // Progress is in passes of the clip: a 0.1 s step in a 0.5 s clip adds 0.2.
        l.Normalized += step * Math.Max(0f, l.Current.speed) / length;
        FireEvents(l, clip, generation);
    }

    private AnimatorTransition? FindTransition(LayerPlayback l)
    {
        var any = l.Layer.AnyState;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && t.Destination == l.State) continue;
            if (Holds(t, l)) return t;
        }
        var own = l.Current.Transitions;
        for (int i = 0; i < own.Length; i++)
            if (Holds(own[i], l)) return own[i];
        return null;
    }

    /// <summary>
    /// All conditions must hold, along with the exit time if there is one; a transition with
    /// neither holds at once.
    /// </summary>
    private bool Holds(AnimatorTransition t, LayerPlayback l)
    {
        if (t.hasExitTime && !ExitTimeReached(l, t.exitTime)) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
            if (!conditions[i].Holds(_values[conditions[i].ParameterIndex])) return false;
        return true;
    }

    private static bool ExitTimeReached(LayerPlayback l, float exitTime)
    {
        double n = l.Normalized + TimeSlack;
        if (n < exitTime) return false;
        if (l.Clip == null || !l.Clip.isLooping || exitTime >= 1f) return true;
        // Looping: from the exit point on in the current loop, or when the last step ran across one.
        if (n - Math.Floor(n) >= exitTime) return true;
        // Counts exit points crossed by the last step. With exit time 0.75 and a step from 0.7 to
        // 1.1, the floors are 0 and -1, so it was crossed; from 1.1 to 1.2 both are 0.
        return Math.Floor(n - exitTime) > Math.Floor(l.Previous + TimeSlack - exitTime);
    }

    private void ClearTriggers(AnimatorTransition t)
    {
        var parameters = _bound!.Parameters;
        foreach (var c in t.Conditions)
            if (parameters[c.ParameterIndex].type == AnimatorParameterType.Trigger) _values[c.ParameterIndex] = 0f;
    }

    /// <summary>Makes <paramref name="target"/> current: exit callbacks of the old state (if it was entered), then enter callbacks.</summary>
    private void SwitchTo(LayerPlayback l, int index, int target, double normalizedTime)
    {
        bool wasEntered = l.Entered;
        int old = l.State;
        // Taken before the state index changes, since the snapshot describes whichever state is
        // current.
        var oldInfo = wasEntered ? InfoOf(l) : default;
        l.State = target;
        l.Entered = false;
        l.Normalized = l.Previous = normalizedTime;
        // Starting just below the start time lets an event placed exactly there fire.
        l.EventFloor = normalizedTime - TimeSlack;
        int serial = ++l.Serial;
        int generation = _generation;
        SelectClip(l);
        if (wasEntered)
        {
            var leaving = l.Behaviours[old];
            for (int i = 0; i < leaving.Length; i++)
            {
                try { leaving[i].OnStateExit(this, oldInfo, index); }
                catch (Exception e) when (AnimationSystem.Swallow(e)) { }
                // After a rebind this layer object is no longer in use, so the remaining callbacks
                // are dropped.
                if (generation != _generation) return;
            }
        }
        // An exit callback may have played another state already; that one has been entered instead.
        if (serial == l.Serial) Enter(l, index);
    }

    private void Enter(LayerPlayback l, int index)
    {
        // Set before the callbacks, so that one which plays another state still causes this
        // state's exit callbacks.
        l.Entered = true;
        var entering = l.Behaviours[l.State];
        if (entering.Length == 0) return;
        var info = InfoOf(l);
        int serial = l.Serial, generation = _generation;
        for (int i = 0; i < entering.Length; i++)
        {
            try { entering[i].OnStateEnter(this, info, index); }
            catch (Exception e) when (AnimationSystem.Swallow(e)) { }
            if (serial != l.Serial || generation != _generation) return;
        }
    }

    private AnimationClip? SelectClip(LayerPlayback l)
    {
        var state = l.Current;
        switch (state.motion)
        {
            case AnimationClip clip:
                return l.Clip = clip;
            case BlendTree tree:
                // A negative BlendY index means there is no second parameter, and 0 is passed. The
                // previous choice goes in to settle ties.
                int child = tree.Select(_values[state.BlendX], state.BlendY >= 0 ? _values[state.BlendY] : 0f, l.BlendChoice);
                l.BlendChoice = child;
                return l.Clip = child < 0 ? null : tree.children[child].clip;
            default:
                return l.Clip = null;
        }
    }

    private AnimatorStateInfo InfoOf(LayerPlayback l)
    {
        var state = l.Current;
        float length = l.Clip?.length ?? 1f;
        // A 0.5 s clip at state speed 2 reports 0.25 s; at speed 0 or below the length stays
        // undivided. The animator's own speed is not included.
        if (state.speed > 0f) length /= state.speed;
        return new AnimatorStateInfo(state, l.Layer.name, (float)l.Normalized, length, l.Clip?.isLooping ?? false);
    }

    /// <summary>Fires the events in [floor, now) of normalized time, pass by pass, then moves the floor up.</summary>
    private void FireEvents(LayerPlayback l, AnimationClip? clip, int generation)
    {
        double from = l.EventFloor, to = l.Normalized + TimeSlack;
        if (to <= from) return;
        // Raised before any dispatch and even without a clip, so time already covered is not
        // searched again.
        l.EventFloor = to;
        if (clip == null || clip._events.Count == 0) return;
        var events = clip._events;
        double length = clip.length;
        long first = 0, last = 0;
        if (clip.isLooping)
        {
            // The floor starts slightly below 0 in a new state, which would otherwise give pass
            // -1. A step from 0.9 to 2.3 covers passes 0 to 2, so an event at 0.25 fires at 1.25
            // and 2.25.
            first = Math.Max(0L, (long)Math.Floor(from));
            last = (long)Math.Floor(to);
        }
        int serial = l.Serial;
        for (long pass = first; pass <= last; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = pass + events[i].time / length;
                if (at < from) continue;
                // Stopping here relies on the clip keeping its events sorted by time.
                if (at >= to) break;
                Dispatch(clip, events[i]);
                // The new state has its own time and event floor, so the rest of this step's
                // events no longer apply.
                if (serial != l.Serial || Interrupted(generation)) return;
            }
        }
    }

    /// <summary>Calls the event's operation on every behaviour of this object that has it.</summary>
    private void Dispatch(AnimationClip clip, AnimationEvent e)
    {
        bool received = false;
        var components = gameObject._components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || ReferenceEquals(b, this) || b._destroyed) continue;
            try
            {
                // The compound assignment does not short-circuit, so later behaviours are called
                // even after one has received the event. A receiver that throws also counts as
                // having received it.
                received |= e.argument switch
                {
                    AnimationEventArgument.String => OperationCache.TryCall(b, e.functionName, e.stringParameter),
                    AnimationEventArgument.Float => OperationCache.TryCall(b, e.functionName, e.floatParameter),
                    AnimationEventArgument.Int => OperationCache.TryCall(b, e.functionName, e.intParameter),
                    _ => OperationCache.TryCall(b, e.functionName),
                };
            }
            catch (Exception ex) when (AnimationSystem.Swallow(ex)) { received = true; }
        }
        if (!received && WarnOnce(StringToHash(e.functionName) ^ EventKeySalt))
            Log.Warning($"Animator on '{name}': event '{e.functionName}' of clip '{clip.name}' has no receiver");
    }

    // Keeps event-name warnings apart from parameter-name warnings in the one warned set.
    private const int EventKeySalt = 0x5bd1e995;

    private void ApplyTracks(LayerPlayback l)
    {
        var clip = l.Clip;
        if (clip == null || clip.spriteTracks.Count == 0 && clip.propertyTracks.Count == 0) return;
        _bindings ??= new Dictionary<AnimationClip, ClipBinding>();
        // Targets are looked up once per clip and kept until Rebind clears them.
        if (!_bindings.TryGetValue(clip, out var binding)) _bindings[clip] = binding = new ClipBinding(clip, gameObject);
        double n = l.Normalized + TimeSlack;
        // At 2.25 passes a looping 0.8 s clip is sampled at 0.2 s, while a non-looping one holds
        // its end at 0.8 s.
        double pass = clip.isLooping ? n - Math.Floor(n) : Math.Min(n, 1.0);
        binding.Apply((float)(pass * clip.length));
    }
}
