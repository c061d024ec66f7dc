using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Game.UI;

/// <summary>
/// Desktop keys for on-screen buttons: a key press clicks its button, exactly as a tap would, and only while
/// the button is shown and pressable (so a disabled button stays disabled for the keyboard too).
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>One key and the button it presses.</summary>
    [Serializable]
    public sealed class Binding
    {
        public Keys key;
        public Button? button;
    }

    public List<Binding> bindings = new();

    /// <summary>Adds a binding (scene building reads better as a chain of these).</summary>
    public KeyboardShortcuts Bind(Keys key, Button button)
    {
        bindings.Add(new Binding { key = key, button = button });
        return this;
    }

    protected override void Update()
    {
        // A menu on screen (pause, death, a video) has the keys; the game's shortcuts wait.
        if (EventSystem.current.Focus.Top != null) return;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (!Input.GetKeyDown(binding.key)) continue;
            var button = binding.button;
            if (!button.Exists() || !button.isActiveAndEnabled || !button.IsInteractable()) continue;
            button.onClick.Invoke(button.name);
        }
    }
}
