using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.World;

/// <summary>
/// Counts the days survived on its own timer (a day is 23 steps of 4 s) and shows the number. The
/// player's death stops it; <see cref="day"/> is then the run's result.
/// </summary>
public sealed class DaysCount : Behaviour
{
    private const int StepsPerDay = 23;

    public int day;
    public int hour;
    public Text dayTextValue = null!;
    public static DaysCount? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        hour = 0;
        InvokeRepeating(nameof(UpdateTime), 1f, 4f);
    }

    /// <summary>Starts counting again after the death stopped it (a revive); does nothing while it counts.</summary>
    public void ResumeCounting()
    {
        if (!IsInvoking(nameof(UpdateTime))) InvokeRepeating(nameof(UpdateTime), 4f, 4f);
    }

    /// <summary>One timer step; the 23rd of a day starts the next day.</summary>
    public void UpdateTime()
    {
        hour++;
        if (hour < StepsPerDay) return;
        hour = 0;
        day++;
        dayTextValue.text = day.ToString(CultureInfo.InvariantCulture);
    }
}
