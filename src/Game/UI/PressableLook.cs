using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// Fades a whole control (its pictures and labels, not only the button's plate) while its button cannot be
/// pressed, so an unavailable choice reads as such at a glance.
/// </summary>
public sealed class PressableLook : Behaviour
{
    public Button button = null!;
    public CanvasGroup group = null!;
    /// <summary>Opacity while not pressable.</summary>
    public float dimmedAlpha = 0.45f;

    protected override void Update() => group.alpha = button.interactable ? 1f : dimmedAlpha;
}
