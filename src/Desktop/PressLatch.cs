namespace Emberwild.Desktop;

/// <summary>
/// Presses seen between two samples, for a row of controls (keys, mouse buttons): a press that starts and ends
/// between two frames (a quick finger, a touchpad tap, a synthetic event) would otherwise never be seen; here it
/// reads held for one frame, and up the frame after so its release is seen too. Fed by the window's events;
/// controls held across frames read exactly as polled.
/// </summary>
public sealed class PressLatch
{
    private readonly bool[] _pressedSinceSample;
    // What the events say is down now: a down event for a control already down is a repeat, not a new press.
    private readonly bool[] _downByEvents;
    // Read held last frame only through the latch (it was already up): this frame it reads up.
    private readonly bool[] _shownAsTap;

    public PressLatch(int count)
    {
        _pressedSinceSample = new bool[count];
        _downByEvents = new bool[count];
        _shownAsTap = new bool[count];
    }

    public int Count => _downByEvents.Length;

    public void Down(int control)
    {
        if ((uint)control >= (uint)Count || _downByEvents[control]) return;
        _downByEvents[control] = true;
        _pressedSinceSample[control] = true;
    }

    public void Up(int control)
    {
        if ((uint)control < (uint)Count) _downByEvents[control] = false;
    }

    /// <summary>
    /// What the control reads this frame, from its polled state and the presses latched since the last call.
    /// Without focus nothing is held and nothing stays latched.
    /// </summary>
    public bool Sample(int control, bool polledDown, bool focused)
    {
        polledDown &= focused;
        bool now = polledDown;
        if (!focused)
        {
            _pressedSinceSample[control] = false;
            _shownAsTap[control] = false;
        }
        else if (_shownAsTap[control])
        {
            // A tap's release gets its own frame; a press made meanwhile waits for the next one, so its edge shows.
            now = false;
            _shownAsTap[control] = false;
        }
        else if (_pressedSinceSample[control])
        {
            _shownAsTap[control] = !now;
            now = true;
            _pressedSinceSample[control] = false;
        }
        // The polled state is the truth at a sample; it also mends an up event lost while the window was away.
        _downByEvents[control] = polledDown;
        return now;
    }
}
