using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// A small plate naming the Use control beside the world button that Use would press now (a chest's key, a bush's
/// fruit, the druid's talk bubble), so a keyboard or pad player sees which sign the key reaches. Its words come
/// from a device-following label; when they are empty (a touch player taps the sign itself) or a menu holds the
/// keys, or no button is in reach, the plate hides.
/// </summary>
public sealed class UseKeySign : Behaviour
{
    /// <summary>The plate moved beside the button; hidden and shown, never destroyed.</summary>
    public RectTransform plate = null!;
    /// <summary>The plate's words, kept up to date by their own device prompt while the plate is hidden too.</summary>
    public Text label = null!;
    /// <summary>World units between the right edge of the button's picture and the plate's centre.</summary>
    public float gap;

    protected override void LateUpdate()
    {
        var button = label.text.Length == 0 || EventSystem.current.Focus.MenuOpen ? null : WorldButtonFinder.NearestToPlayer();
        if (button != null && Camera.main is { } cam)
        {
            // Level with the sign's picture and just right of it, whatever its pivot.
            var look = button.GetComponent<SpriteRenderer>()?.bounds;
            var at = look is { } box ? new Vector3(box.max.X + gap, box.center.Y, 0f) : button.transform.position + new Vector3(gap, 0f, 0f);
            var ui = Runtime.Current.Rendering.WindowToUi(cam.WorldToScreenPoint(at).ToVector2());
            plate.anchorMin = plate.anchorMax = Vector2.Zero;
            plate.anchoredPosition = ui;
        }
        else button = null;
        bool show = button != null;
        if (plate.gameObject.activeSelf != show) plate.gameObject.SetActive(show);
    }
}
