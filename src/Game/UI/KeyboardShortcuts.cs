using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.UI;

/// <summary>
/// Desktop keys and gamepad buttons for on-screen buttons: a press clicks its button, exactly as a tap would,
/// and only while the button is shown and pressable (so a disabled button stays disabled for them too).
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>One key or gamepad button and the on-screen button it presses.</summary>
    [Serializable]
    public sealed class Binding
    {
        public Keys key;
        public GamepadButton? gamepadButton;
        public Button? button;
    }

    public List<Binding> bindings = new();

    /// <summary>Adds a binding (scene building reads better as a chain of these).</summary>
    public KeyboardShortcuts Bind(Keys key, Button button)
    {
        bindings.Add(new Binding { key = key, button = button });
        return this;
    }

    /// <summary>Adds a gamepad binding.</summary>
    public KeyboardShortcuts Bind(GamepadButton pad, Button button)
    {
        bindings.Add(new Binding { key = Keys.None, gamepadButton = pad, button = button });
        return this;
    }

    protected override void Update()
    {
        // A menu on screen (pause, death, a video) has the keys; the game's shortcuts wait.
        if (EventSystem.current.Focus.MenuOpen) return;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            bool pressed = binding.gamepadButton is { } pad ? Input.GetButtonDown(pad) : Input.GetKeyDown(binding.key);
            if (!pressed) continue;
            var button = binding.button;
            if (!button.Exists() || !button.isActiveAndEnabled || !button.IsInteractable()) continue;
            button.onClick.Invoke(button.name);
        }
    }
}
