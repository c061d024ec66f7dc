using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Player;

/// <summary>
/// An on-screen bar for a <see cref="Stat"/>: a current/maximum label and a filled image that eases
/// towards the target fill instead of jumping.
/// </summary>
public sealed class BarScript : Behaviour
{
    public float fillAmount;
    public float lerpSpeed;
    /// <summary>Absent on tool-wear bars, whose parent carries a <see cref="ToolHealthSideComponent"/>.</summary>
    public Text? valueText;
    public Image content = null!;
    [SerializeField] private float _maxValue;

    public float MaxValue
    {
        get => _maxValue;
        set => _maxValue = value;
    }

    /// <summary>Sets the label (unless this is a tool-wear bar) and the target fill; the image follows over the next frames.</summary>
    public float Value
    {
        set
        {
            var parent = transform.parent;
            bool toolWearBar = parent != null && parent.gameObject.GetComponent<ToolHealthSideComponent>() != null;
            if (!toolWearBar && valueText != null) valueText.SetFraction(value, MaxValue);
            fillAmount = Map(value, MaxValue);
        }
    }

    /// <summary>The fill fraction of <paramref name="value"/> out of <paramref name="inMax"/>.</summary>
    public float Map(float value, float inMax) => value / inMax;

    protected override void Update() => HandleBar();

    /// <summary>
    /// Closes the same share of the remaining gap every frame; writes nothing once the fill is on target. An empty
    /// target is shown at once: death stops game time in the same frame, and an eased bar would freeze on a sliver.
    /// </summary>
    private void HandleBar()
    {
        if (fillAmount == content.fillAmount) return;
        if (fillAmount <= 0f)
        {
            content.fillAmount = fillAmount;
            return;
        }
        float t = Math.Clamp(Time.deltaTime * lerpSpeed, 0f, 1f);
        content.fillAmount = MathHelper.Lerp(content.fillAmount, fillAmount, t);
    }
}
