/*
 * Notes engine calls as "label.call" in a static journal that tests read and clear. Start can also
 * launch a routine and a timer, so their place in the frame shows up among the other calls.
 */
using System.Collections;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Tests.Core;

/// <summary>A behaviour that writes every engine call it gets into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// Shared by all recorders, so the entries of several objects keep their relative order.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string label = "r";
    public bool startRoutine;
    public bool startTimer;

    private void Note(string what) => Journal.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start()
    {
        Note("Start");
        if (startRoutine) StartCoroutine(Routine());
        // Fires with no delay; the 1000 s period keeps a second call out of short tests.
        if (startTimer) InvokeRepeating(nameof(Tick), 0f, 1000f);
    }
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    private IEnumerator Routine()
    {
        while (true)
        {
            // Yielding first means nothing is noted until the routine is resumed.
            yield return null;
            Note("Routine");
        }
    }

    public void Tick() => Note("Timer");
}
