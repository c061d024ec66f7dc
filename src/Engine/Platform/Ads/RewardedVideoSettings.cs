using System.Globalization;

namespace Emberwild.Engine.Platform.Ads;

/// <summary>
/// How the local rewarded-video service behaves: the two ids the game identifies itself with, how long a load
/// and a video take, and whether loads fail (to try the game's no-video paths). The desktop host reads
/// overrides from the environment (EMBERWILD_AD_APP_ID, EMBERWILD_AD_UNIT_ID, EMBERWILD_AD_FAIL_LOADS=1).
/// </summary>
public sealed record RewardedVideoSettings
{
    /// <summary>Application id: publisher number, tilde, app number.</summary>
    public string AppId { get; init; } = "pub-7310422905126843~4810977152";
    /// <summary>Rewarded-video unit id: publisher number, slash, unit number.</summary>
    public string UnitId { get; init; } = "pub-7310422905126843/6230185741";
    /// <summary>Real seconds from a load request to the loaded (or failed) event.</summary>
    public float LoadSeconds { get; init; } = 1.5f;
    /// <summary>Real seconds a video runs before it earns its reward.</summary>
    public float VideoSeconds { get; init; } = 5f;
    public bool FailLoads { get; init; }

    public static RewardedVideoSettings FromEnvironment(Func<string, string?>? read = null)
    {
        read ??= Environment.GetEnvironmentVariable;
        var s = new RewardedVideoSettings();
        if (read("EMBERWILD_AD_APP_ID") is { Length: > 0 } app) s = s with { AppId = app };
        if (read("EMBERWILD_AD_UNIT_ID") is { Length: > 0 } unit) s = s with { UnitId = unit };
        if (read("EMBERWILD_AD_FAIL_LOADS") is { Length: > 0 } fail)
            s = s with { FailLoads = fail == "1" || fail.Equals("true", StringComparison.OrdinalIgnoreCase) };
        if (read("EMBERWILD_AD_VIDEO_SECONDS") is { Length: > 0 } secs
            && float.TryParse(secs, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && v < 600)
            s = s with { VideoSeconds = v };
        return s;
    }
}
