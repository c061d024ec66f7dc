namespace Emberwild.Content;

/// <summary>
/// The game's numbers in one place (starting values from the content guide; change them here after play).
/// </summary>
public static class Tuning
{
    public const float PlayerHealthMax = 100f;
    public const float PlayerHungerMax = 100f;
    public const float HungerFallRate = 4f;
    public const float HealthFallRate = 10f;
    public const int StartingGold = 0;
    public const float BarLerpSpeed = 4f;

    public const int StartDay = 1;
    public const int UnitPerHour = 4;
    public const int TotalNightHours = 6;
    public const float StartHour = 8f;
    public const float DaylightIntensity = 1f;

    public const float WalkSpeed = 5f;
    public const float CameraMoveSpeed = 5f;
}
