using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;

namespace Emberwild.Game.World;

/// <summary>
/// The clock's picture on the HUD: a sun by day, a moon through the hours the light clock dims and brightens
/// again (from <see cref="nightFrom"/> to just before <see cref="dayFrom"/>). The clock tells it the hour on each tick; the sprite changes only when the picture does.
/// </summary>
public sealed class DayNightIcon : Behaviour
{
    /// <summary>The hour the moon shows from.</summary>
    public float nightFrom;
    /// <summary>The hour the sun shows from.</summary>
    public float dayFrom;

    public Image icon = null!;
    public Sprite daySprite = null!;
    public Sprite nightSprite = null!;

    public bool IsNight(float hour) => hour >= nightFrom || hour < dayFrom;

    public void ShowHour(float hour)
    {
        var sprite = IsNight(hour) ? nightSprite : daySprite;
        if (!ReferenceEquals(icon.sprite, sprite)) icon.sprite = sprite;
    }
}
