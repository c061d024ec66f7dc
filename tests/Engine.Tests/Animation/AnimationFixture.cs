/*
 * Supplies what the animation tests are built from: sprites cut from one shared sheet, clips that
 * only wait, ready animators and a way to read the current state's name. EventReceiver and
 * StateJournal are the observers: clips call the first by method name, a controller attaches the
 * second to a state, and tests read what they recorded.
 */
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;

namespace Emberwild.Engine.Tests.Animation;

/// <summary>Small parts the animation tests share: numbered sprites, event receivers and a state journal.</summary>
internal static class AnimationFixture
{
    /// <summary>
    /// Eight cells of 8×8 pixels fit its width, so a count above 8 would give rectangles outside
    /// the image.
    /// </summary>
    private static readonly PixelImage Sheet = new(64, 8);

    /// <summary>Sprites named prefix0, prefix1, ...</summary>
    public static Sprite[] Sprites(string prefix, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = new Sprite(prefix + i, Sheet, new Microsoft.Xna.Framework.Rectangle(i * 8, 0, 8, 8));
        return frames;
    }

    /// <summary>A clip that only waits: no tracks, a given length.</summary>
    public static AnimationClip Wait(string name, float seconds, bool loop = true) => new AnimationClip(name, 10f, loop).Length(seconds);

    public static Animator AnimatorWith(AnimatorController controller, string name = "anim")
    {
        var anim = new GameObject(name).AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        return anim;
    }

    public static string StateOf(Animator anim, int layer = 0)
    {
        // The name is found by asking the info about each state of the layer in turn; "?" means
        // that none matched. The animator must already have a controller.
        var info = anim.GetCurrentAnimatorStateInfo(layer);
        foreach (var l in anim.runtimeAnimatorController!.layers[layer].states)
            if (info.IsName(l.name)) return l.name;
        return "?";
    }
}

/// <summary>Records the animation events it receives, in order.</summary>
public sealed class EventReceiver : Behaviour
{
    public readonly List<string> calls = new();
    /// <summary>
    /// Plain counters instead of list entries, so that receiving these events adds no allocation of
    /// its own to the steady-frame test.
    /// </summary>
    public int footsteps;
    public int total;
    public Animator? playOnSwitch;

    /// <summary>
    /// Clips name these methods in strings, as in Event(0.5f, "Mark"), so a rename here must be
    /// repeated in the tests.
    /// </summary>
    public void Mark() => calls.Add("Mark");
    public void Other() => calls.Add("Other");
    public void TakeString(string s) => calls.Add("s:" + s);
    /// <summary>
    /// The invariant culture keeps 2.5 as "f:2.5" on machines whose own format uses a comma.
    /// </summary>
    public void TakeFloat(float f) => calls.Add("f:" + f.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void TakeInt(int i) => calls.Add("i:" + i);
    public void Footstep() => footsteps++;
    public void Add(int n) => total += n;
    public void SwitchAway() { calls.Add("SwitchAway"); playOnSwitch!.Play("Other"); }
}

/// <summary>Writes enter/exit of the state it sits on into <see cref="Journal"/>; optionally plays a state when left.</summary>
public sealed class StateJournal : StateMachineBehaviour
{
    public static readonly List<string> Journal = new();
    /// <summary>
    /// Static like the journal: while it is set, an exit from any state carrying this behaviour
    /// plays it, until it is put back to null.
    /// </summary>
    public static string? PlayOnExit;
    public static float PlayOnExitAt;
    public int entered;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        entered++;
        Journal.Add("enter " + Name(animator, stateInfo, layerIndex) + (entered > 1 ? " again" : ""));
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Journal.Add("exit " + Name(animator, stateInfo, layerIndex));
        // Play comes after the exit entry, so whatever it sets off is journaled later than the
        // exit.
        if (PlayOnExit != null) animator.Play(PlayOnExit, -1, PlayOnExitAt);
    }

    private static string Name(Animator animator, AnimatorStateInfo info, int layer)
    {
        foreach (var s in animator.runtimeAnimatorController!.layers[layer].states)
            if (info.IsName(s.name)) return s.name;
        return "?";
    }
}
