using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// Makes a light mask breathe: grows it by <see cref="sizeStep"/> every <see cref="stepTime"/> seconds
/// until the size counter reaches <see cref="maxSize"/>, then shrinks it down to <see cref="minSize"/>.
/// </summary>
public sealed class LightMaskMoving : Behaviour
{
    public float maxSize;
    public float minSize;
    public float currentSize;
    public float sizeStep;
    public float stepTime;
    private bool increasing;

    protected override void Start()
    {
        increasing = true;
        InvokeRepeating(nameof(MoveLight), 0f, stepTime);
    }

    /// <summary>One step; the step that reaches or passes a bound is applied in full, then the direction turns.</summary>
    public void MoveLight()
    {
        if (increasing) IncreaseIntensity();
        else DecreaseIntensity();
    }

    public void IncreaseIntensity()
    {
        currentSize += sizeStep;
        transform.localScale += new Vector3(sizeStep);
        if (currentSize >= maxSize) increasing = false;
    }

    public void DecreaseIntensity()
    {
        currentSize -= sizeStep;
        transform.localScale -= new Vector3(sizeStep);
        if (currentSize <= minSize) increasing = true;
    }
}
