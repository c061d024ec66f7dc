using Emberwild.Engine.Core;
using Emberwild.Engine.Input;

namespace Emberwild.Game.UI;

/// <summary>
/// Shows the on-screen sticks only to a touch player: from the frame a finger is seen until keys, the mouse or a
/// pad are used again (unless the player chose Always or Never on the controls page, see <see cref="UserSettings.TouchSticks"/>).
/// Hidden, they neither cover the world nor take clicks.
/// </summary>
public sealed class TouchSticks : Behaviour
{
    public GameObject[] sticks = Array.Empty<GameObject>();
    [NonSerialized] private int _shown = -1; // -1 before the first frame, else 1 shown, 0 hidden

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        var mode = UserSettings.TouchSticks;
        int show = mode == TouchSticksMode.Always || (mode == TouchSticksMode.Auto && Runtime.Current.Input.LastDevice == InputDevice.Touch) ? 1 : 0;
        if (show == _shown) return;
        _shown = show;
        foreach (var stick in sticks) stick.SetActive(show == 1);
    }
}
