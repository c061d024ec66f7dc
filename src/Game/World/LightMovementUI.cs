using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;

namespace Emberwild.Game.World;

/// <summary>
/// Widens and narrows the range of the lights on this object's direct children, by
/// <see cref="intensityStep"/> every <see cref="stepSpeed"/> seconds between the two bounds.
/// </summary>
public sealed class LightMovementUI : Behaviour
{
    public float maxIntensity;
    public float minIntensity;
    public float currentIntensity;
    public float intensityStep;
    public float stepSpeed;
    private bool increasing;

    protected override void Start()
    {
        increasing = true;
        InvokeRepeating(nameof(MoveLight), 0f, stepSpeed);
    }

    /// <summary>One step, then the lights follow; a bound is passed by less than a step before the direction turns.</summary>
    public void MoveLight()
    {
        if (increasing) IncreaseIntensity();
        else DecreaseIntensity();
        UpdateIntensity();
    }

    public void IncreaseIntensity()
    {
        currentIntensity += intensityStep;
        if (currentIntensity >= maxIntensity) increasing = false;
    }

    public void DecreaseIntensity()
    {
        currentIntensity -= intensityStep;
        if (currentIntensity <= minIntensity) increasing = true;
    }

    /// <summary>Sets every direct child's light range; a child without a light is passed over.</summary>
    public void UpdateIntensity()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            var light = transform.GetChild(i).gameObject.GetComponent<Light2D>();
            if (light != null) light.range = currentIntensity;
        }
    }
}
