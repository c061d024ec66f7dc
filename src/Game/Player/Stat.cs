namespace Emberwild.Game.Player;

/// <summary>
/// A bounded value (health, hunger, tool wear) with the bar that shows it. Writes go through the
/// properties so the bar always learns the maximum before the value.
/// </summary>
[Serializable]
public class Stat
{
    public BarScript bar = null!;
    public float maxVal;
    public float currentVal;

    /// <summary>Stored clamped to 0..maxVal, then shown on the bar.</summary>
    public float CurrentVal
    {
        get => currentVal;
        set
        {
            currentVal = value < 0f ? 0f : value > maxVal ? maxVal : value;
            bar.Value = currentVal;
        }
    }

    public float MaxVal
    {
        get => maxVal;
        set
        {
            maxVal = value;
            bar.MaxValue = value;
        }
    }

    /// <summary>Full value; the bar gets its maximum first.</summary>
    public void Initialize()
    {
        MaxVal = maxVal;
        CurrentVal = maxVal;
    }

    /// <summary>Starts at a carried value (a tool coming back with its wear).</summary>
    public void Initialize(float currentValue)
    {
        MaxVal = maxVal;
        currentVal = currentValue;
        CurrentVal = currentValue;
    }
}
