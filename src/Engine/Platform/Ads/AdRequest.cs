namespace Emberwild.Engine.Platform.Ads;

/// <summary>A default ad request: no targeting, no extras.</summary>
public sealed class AdRequest
{
    /// <summary>Builds the default request (the ad API's builder form).</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
