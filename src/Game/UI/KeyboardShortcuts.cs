using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// Input actions for on-screen buttons (Inventory, Craft, Eat, FreeGold): a press clicks its button, exactly as a
/// tap would, and only while the button is shown and pressable (so a disabled button stays disabled for them too).
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>One action and the on-screen button it presses.</summary>
    [Serializable]
    public sealed class Binding
    {
        public string action = "";
        public Button? button;
    }

    public List<Binding> bindings = new();

    /// <summary>Adds a binding (scene building reads better as a chain of these).</summary>
    public KeyboardShortcuts Bind(string action, Button button)
    {
        bindings.Add(new Binding { action = action, button = button });
        return this;
    }

    protected override void Update()
    {
        // A menu on screen (pause, death, a video) has the keys; the game's shortcuts wait.
        if (EventSystem.current.Focus.MenuOpen) return;
        for (int i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            if (!Input.GetActionDown(binding.action)) continue;
            var button = binding.button;
            if (!button.Exists() || !button.isActiveAndEnabled || !button.IsInteractable()) continue;
            button.onClick.Invoke(button.name);
        }
    }
}
