using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// A label that names the controls of the device last used (see <see cref="Prompts"/> for the template's form):
/// rewritten on the frame the player switches device or the bindings change, and when it is shown again.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    public Text label = null!;
    public string template = "";

    [NonSerialized] private ActionMap? _shownMap;
    [NonSerialized] private InputDevice _shownDevice;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Rewrites the label when the device or the bindings differ from what it shows.</summary>
    public void Refresh()
    {
        var input = Runtime.Current.Input;
        if (ReferenceEquals(_shownMap, input.Actions) && _shownDevice == input.LastDevice) return;
        _shownMap = input.Actions;
        _shownDevice = input.LastDevice;
        label.text = Prompts.Fill(template, _shownMap, _shownDevice);
    }
}
