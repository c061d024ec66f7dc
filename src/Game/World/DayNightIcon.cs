using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;

namespace Emberwild.Game.World;

/// <summary>
/// The clock's picture on the HUD: a sun by day, a moon through the hours the light clock dims and brightens
/// again (19:00 to 06:59). The clock tells it the hour on each tick; the sprite changes only when the picture does.
/// </summary>
public sealed class DayNightIcon : Behaviour
{
    public const float NightFrom = 19f;
    public const float DayFrom = 7f;

    public Image icon = null!;
    public Sprite daySprite = null!;
    public Sprite nightSprite = null!;

    public static bool IsNight(float hour) => hour >= NightFrom || hour < DayFrom;

    public void ShowHour(float hour)
    {
        var sprite = IsNight(hour) ? nightSprite : daySprite;
        if (!ReferenceEquals(icon.sprite, sprite)) icon.sprite = sprite;
    }
}
