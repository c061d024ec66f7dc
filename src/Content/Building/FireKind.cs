namespace Emberwild.Content.Building;

/// <summary>One built fire as fire.txt gives it.</summary>
/// <param name="LightRange">World units the light reaches, the middle of its breathing.</param>
/// <param name="Warmth">Radius of the warmth trigger, world units.</param>
/// <param name="HungerFall">Hunger lost per hunger tick while the player is warmed by it.</param>
public sealed record FireKind(float LightRange, float Warmth, float HungerFall);
