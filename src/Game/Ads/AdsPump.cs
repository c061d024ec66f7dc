using Emberwild.Engine.Core;

namespace Emberwild.Game.Ads;

/// <summary>
/// Pumps the rewarded-video service once a frame on real time, so loads finish and videos run (and their events
/// are heard) even while the game is paused. Every scene has one, added last: it pumps after every behaviour
/// the scene was built with has had its Update.
/// </summary>
public sealed class AdsPump : Behaviour
{
    protected override void Update() => Runtime.Current.Platform.Ads.Pump(Time.unscaledDeltaTime);
}
