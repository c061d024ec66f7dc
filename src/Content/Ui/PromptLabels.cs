using Emberwild.Engine.UI;
using Emberwild.Game.UI;

namespace Emberwild.Content.Ui;

/// <summary>Labels that name the controls of the device in use (templates as <see cref="Emberwild.Engine.Input.Prompts"/> reads them).</summary>
public static class PromptLabels
{
    /// <summary>Makes <paramref name="label"/> follow the device, filled at once.</summary>
    public static Text Follow(Text label, string template)
    {
        var prompt = label.gameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.template = template;
        prompt.Refresh();
        return label;
    }
}
