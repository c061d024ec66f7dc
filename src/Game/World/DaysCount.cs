using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.World;

/// <summary>
/// Counts the days survived on its own timer (a day is <see cref="stepsPerDay"/> steps of <see cref="stepSeconds"/>)
/// and shows the number. The
/// player's death stops it; <see cref="day"/> is then the run's result.
/// </summary>
public sealed class DaysCount : Behaviour
{
    /// <summary>Timer steps that make one day.</summary>
    public int stepsPerDay;
    /// <summary>Seconds between steps.</summary>
    public float stepSeconds;
    /// <summary>Seconds to the first step once the scene starts.</summary>
    public float firstStepSeconds;
    public int day;
    public int hour;
    public Text dayTextValue = null!;
    public static DaysCount? instance;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        hour = 0;
        InvokeRepeating(nameof(UpdateTime), firstStepSeconds, stepSeconds);
    }

    /// <summary>Starts counting again after the death stopped it (a revive); does nothing while it counts.</summary>
    public void ResumeCounting()
    {
        if (!IsInvoking(nameof(UpdateTime))) InvokeRepeating(nameof(UpdateTime), stepSeconds, stepSeconds);
    }

    /// <summary>One timer step; the last of a day starts the next day.</summary>
    public void UpdateTime()
    {
        hour++;
        if (hour < stepsPerDay) return;
        hour = 0;
        day++;
        dayTextValue.text = day.ToString(CultureInfo.InvariantCulture);
    }
}
