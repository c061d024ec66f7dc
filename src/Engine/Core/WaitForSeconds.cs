namespace Emberwild.Engine.Core;

/// <summary>Yield this from a routine to wait scaled seconds (stands still at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
