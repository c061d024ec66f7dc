namespace Emberwild.Game.Tests;

/// <summary>The numbers a survival fixture scene is built with.</summary>
internal sealed record SurvivalOptions
{
    public string SceneName { get; init; } = "SampleScene";
    public float HealthMax { get; init; } = 100f;
    public float HungerMax { get; init; } = 100f;
    public float HungerFallRate { get; init; } = 4f;
    public float HealthFallRate { get; init; } = 10f;
    public int Day { get; init; } = 1;
    public int Money { get; init; }
    /// <summary>Written to the settings store before the scene loads; null leaves it empty.</summary>
    public float? StoredHighscore { get; init; }
    /// <summary>The settings file to use; null gives the host's own temporary one.</summary>
    public string? SettingsPath { get; init; }
}
