using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;

namespace Emberwild.Game.UI;

/// <summary>Opens the studio's page in the photo-sharing app (whatever handles its link scheme).</summary>
public sealed class OpenInstaButton : Behaviour
{
    public const string Scheme = "instagram";
    public const string Path = "user";
    public const string AccountKey = "username";
    public const string Account = "quillfernplay";

    public static string PageLink => Scheme + "://" + Path + "?" + AccountKey + "=" + Uri.EscapeDataString(Account);

    public void OpenInstagramPage()
    {
        MenuSounds.Click();
        // Handed to the platform as one argument; with nothing to handle it, nothing happens.
        Application.OpenURL(PageLink);
    }
}
