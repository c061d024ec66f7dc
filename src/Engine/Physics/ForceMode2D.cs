namespace Emberwild.Engine.Physics;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector: spread over the next step, or as an instant impulse.</summary>
public enum ForceMode2D
{
    /// <summary>Newtons, acting during the next fixed step only.</summary>
    Force,
    /// <summary>Newton-seconds, changing the velocity at once.</summary>
    Impulse,
}
