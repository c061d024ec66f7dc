namespace Emberwild.Engine.Platform;

/// <summary>Platform services that only record what was asked (tests and headless runs).</summary>
public sealed class RecordingPlatformServices : PlatformServices
{
    public override void OpenUrl(string url) => OpenedLinks.Add(url);
}
