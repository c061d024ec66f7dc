using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;

namespace Emberwild.Game.UI;

/// <summary>
/// Shows at a glance whether a control can be pressed: while it cannot, the whole control (its pictures and
/// labels, not only the button's plate) fades; optionally its plate changes too, so an
/// available choice looks bright and ready rather than merely unfaded.
/// </summary>
public sealed class PressableLook : Behaviour
{
    public Button button = null!;
    public CanvasGroup group = null!;
    /// <summary>Opacity while not pressable.</summary>
    public float dimmedAlpha = 0.45f;
    /// <summary>Optional plate whose sprite follows the state; both sprites must then be set.</summary>
    public Image? plate;
    public Sprite? readyPlate, lackingPlate;

    private int _shown = -1; // -1 before the first frame, else 1 pressable, 0 not

    protected override void Update()
    {
        int ready = button.interactable ? 1 : 0;
        if (ready == _shown) return;
        _shown = ready;
        group.alpha = ready == 1 ? 1f : dimmedAlpha;
        if (plate != null) plate.sprite = ready == 1 ? readyPlate : lackingPlate;
    }
}
