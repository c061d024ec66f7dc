namespace Emberwild.Content.Building;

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
