namespace Emberwild.Engine.Core;

/// <summary>Yield this from a routine to wait scaled seconds (stands still at time scale 0).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>A wait to the exact double-precision time left of one saved earlier.</summary>
    public WaitForSeconds(double seconds) => Seconds = seconds;

    public double Seconds { get; }
}
