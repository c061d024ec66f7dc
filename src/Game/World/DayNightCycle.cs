using System.Collections;
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;

namespace Emberwild.Game.World;

/// <summary>
/// The light clock: 24 hours of <see cref="unitPerHour"/> one-second ticks. It steps the main light
/// (on this object) down through the evening hours and back up through the early morning.
/// </summary>
public sealed class DayNightCycle : Behaviour
{
    private static readonly WaitForSeconds TickWait = new(1f);

    public float currentTime;
    public int currentSeconds;
    public int unitPerHour;
    public int totalNightHours;
    /// <summary>The HUD's sun or moon, told the hour on every tick; none in a scene without one.</summary>
    public DayNightIcon? hourIcon;

    protected override void Start() => StartCoroutine(StartCycle(currentTime, currentSeconds));

    /// <summary>Ticks at once, then once a second (scaled), carrying the clock on from the fields.</summary>
    public IEnumerator StartCycle(float time, int seconds)
    {
        // One routine looping is the same as each tick restarting the routine with the current fields,
        // without a new routine every second.
        currentSeconds = seconds;
        currentTime = time;
        while (true)
        {
            Tick();
            yield return TickWait;
        }
    }

    private void Tick()
    {
        currentSeconds++;
        if (currentSeconds >= unitPerHour)
        {
            currentTime += 1f;
            currentSeconds = 0;
        }
        if (currentTime >= 24f) currentTime = 0f;
        UpdateDayNightColor();
        if (hourIcon.Exists()) hourIcon.ShowHour(currentTime);
    }

    /// <summary>One tick's light change: darker at hours 19–23 and 0, lighter at hours 1–6.</summary>
    public void UpdateDayNightColor()
    {
        var light = GetComponent<Light2D>()!;
        // Whole-number product first: a night of totalNightHours hours moves the light by one unit.
        float step = 1f / (unitPerHour * totalNightHours);
        if ((currentTime >= 19f && currentTime < 24f) || currentTime == 0f)
        {
            Log.Debug("darker");
            light.intensity -= step;
        }
        if (currentTime > 0f && currentTime <= 6f)
        {
            Log.Debug("no darker");
            light.intensity += step;
        }
    }
}
