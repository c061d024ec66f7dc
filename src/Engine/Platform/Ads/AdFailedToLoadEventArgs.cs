/*
 * Carries a failed load's reason through RewardBasedVideoAd's event queue to OnAdFailedToLoad
 * handlers.
 */
namespace Emberwild.Engine.Platform.Ads;

/// <summary>Why a load failed.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(string message) => Message = message;
    public string Message { get; }
}
