namespace Emberwild.Content.Building;

/// <summary>One built fire as fire.txt gives it.</summary>
/// <param name="LightRange">World units the light reaches, the middle of its breathing.</param>
/// <param name="Warmth">Radius of the warmth trigger, world units.</param>
/// <param name="HungerFall">Hunger lost per hunger tick while the player is warmed by it.</param>
public sealed record FireKind(float LightRange, float Warmth, float HungerFall);

/// <summary>The built fires and their light, as fire.txt gives them.</summary>
public sealed record FireNumbers
{
    public required FireKind Campfire { get; init; }
    public required FireKind Torch { get; init; }
    public required float LightIntensity { get; init; }
    /// <summary>How far the light's range breathes either way, world units.</summary>
    public required float Flicker { get; init; }
    public required float FlickerStep { get; init; }
    public required float FlickerSeconds { get; init; }
}
