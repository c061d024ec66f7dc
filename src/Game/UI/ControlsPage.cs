using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// The controls page (from the pause menu): every action and axis side with its keyboard and gamepad controls.
/// Pressing a control's button listens for the new key or pad button (once every one of that kind is up; Esc
/// or the pad's Back gives up, so Esc is never taken as a new key), warns when another row of the same group
/// listens to it too, and keeps the new map at once, for this run and the next (<see cref="save"/>). Reset brings back the shipped defaults. The menus' own
/// controls and Pause are shown but stay as shipped, so no choice can lock the player out of the menus.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public GameObject panel = null!;
    /// <summary>Shown while listening: a menu of its own with no controls, so the arrows and Enter reach the page.</summary>
    public GameObject listening = null!;
    public Text listeningLabel = null!;
    public Text warning = null!;
    public ControlRow[] rows = Array.Empty<ControlRow>();
    public Text[] keyLabels = Array.Empty<Text>();
    public Text[] padLabels = Array.Empty<Text>();
    public ActionMap defaults = ActionMap.Empty;
    /// <summary>Rows shown but not rebound (the menus' moves, Submit, Cancel, Pause).</summary>
    public string[] fixedRows = Array.Empty<string>();
    /// <summary>Keeps the player's map (the content's controls file); the defaults when reset.</summary>
    public Action<ActionMap>? save;
    /// <summary>The touch-sticks button's words: when the on-screen sticks show.</summary>
    public Text touchSticksLabel = null!;

    [NonSerialized] private int _row = -1;
    [NonSerialized] private bool _pad, _armed;

    public bool isOpen => panel.activeSelf;
    public bool isListening => _row >= 0;

    protected override void Start()
    {
        panel.SetActive(false);
        listening.SetActive(false);
    }

    public void Open()
    {
        MenuSounds.Click();
        warning.text = "";
        Show();
        ShowTouchSticks();
        panel.SetActive(true);
    }

    public void Back()
    {
        MenuSounds.Click();
        StopListening();
        panel.SetActive(false);
    }

    public void ResetToDefaults()
    {
        MenuSounds.Click();
        Apply(defaults);
        warning.text = "The default controls are back.";
    }

    /// <summary>Auto, Always, Never and round again: when the on-screen sticks show, kept in the settings.</summary>
    public void NextTouchSticks()
    {
        MenuSounds.Click();
        UserSettings.SaveTouchSticks(UserSettings.TouchSticks switch
        {
            TouchSticksMode.Auto => TouchSticksMode.Always,
            TouchSticksMode.Always => TouchSticksMode.Never,
            _ => TouchSticksMode.Auto,
        });
        ShowTouchSticks();
    }

    private void ShowTouchSticks() => touchSticksLabel.text = UserSettings.TouchSticks switch
    {
        TouchSticksMode.Always => "TOUCH STICKS: ALWAYS",
        TouchSticksMode.Never => "TOUCH STICKS: NEVER",
        _ => "TOUCH STICKS: AUTO",
    };

    /// <summary>Starts listening for a new control of row <paramref name="row"/>: a pad one when <paramref name="pad"/>.</summary>
    public void Listen(int row, bool pad)
    {
        if (!CanRebind(rows[row], pad)) return;
        MenuSounds.Click();
        _row = row;
        _pad = pad;
        _armed = false;
        listeningLabel.text = $"Press the new {(pad ? "gamepad button" : "key")} for {Title(rows[row])} (Escape or gamepad Back gives up)";
        listening.SetActive(true);
    }

    protected override void Update()
    {
        if (!isListening) return;
        var input = Runtime.Current.Input;
        if (!_armed)
        {
            _armed = !Rebinding.AnyDown(input.Current, _pad);
            return;
        }
        // Esc and the pad's Back give up either way, so a player who asked by mistake backs out with the device in hand.
        if (input.GetKeyDown(Microsoft.Xna.Framework.Input.Keys.Escape) || input.GetButtonDown(GamepadButton.Back))
        {
            StopListening();
            return;
        }
        if (Rebinding.Pressed(input.Current, input.Previous, _pad) is not { } control) return;
        var row = rows[_row];
        var clashes = Rebinding.Clashes(input.Actions, row, control);
        StopListening();
        Apply(Rebinding.Rebind(input.Actions, row, control));
        warning.text = clashes.Count == 0 ? ""
            : $"{BindingNames.Shown(control)} is also {string.Join(", ", clashes.Select(Title))}: both take it.";
    }

    /// <summary>An axis side's stick is not rebound, nor the fixed rows.</summary>
    public bool CanRebind(ControlRow row, bool pad) => !(pad && row.IsAxis) && (row.IsAxis || Array.IndexOf(fixedRows, row.Name) < 0);

    private void Apply(ActionMap map)
    {
        Runtime.Current.Input.Actions = map;
        save?.Invoke(map);
        Show();
    }

    private void StopListening()
    {
        _row = -1;
        listening.SetActive(false);
    }

    private void Show()
    {
        var map = Runtime.Current.Input.Actions;
        for (int i = 0; i < rows.Length; i++)
        {
            keyLabels[i].text = Names(Rebinding.Controls(map, rows[i], pad: false));
            padLabels[i].text = rows[i].IsAxis ? StickName(map, rows[i]) : Names(Rebinding.Controls(map, rows[i], pad: true));
        }
    }

    private static string Names(IReadOnlyList<InputBinding> controls) =>
        controls.Count == 0 ? "-" : string.Join(", ", controls.Select(BindingNames.Shown));

    private static string StickName(ActionMap map, ControlRow row)
    {
        var sticks = map.Axes[map.AxisIndex(row.Name)].Sticks;
        return sticks.Count == 0 ? "-" : BindingNames.Shown(sticks[0]);
    }

    /// <summary>A row's words: "Free gold", or what the content calls it ("Walk right" for "Horizontal right").</summary>
    public static string Title(ControlRow row) => BindingNames.ShownNames.Row(row);
}
