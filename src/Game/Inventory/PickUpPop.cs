using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// A map pick-up's last look as it goes into the bag: a copy of its picture swells, rises a little and fades
/// where it lay, then removes itself. It exists only while it pops, so nothing runs between pick-ups.
/// </summary>
public sealed class PickUpPop : Behaviour
{
    [NonSerialized] private Look _look = null!;
    [NonSerialized] private SpriteRenderer? _picture;
    [NonSerialized] private Vector3 _start;
    [NonSerialized] private float _age;

    /// <summary>How a pop goes.</summary>
    /// <param name="Seconds">How long it lasts.</param>
    /// <param name="GrowTo">Scale the picture has swelled to at the end.</param>
    /// <param name="Rise">World units the picture rises over the pop.</param>
    public sealed record Look(float Seconds, float GrowTo, float Rise);

    /// <summary>Pops the picture of <paramref name="mapObject"/> where it stands; nothing when it has none.</summary>
    public static PickUpPop? Spawn(GameObject mapObject, Look look)
    {
        var source = mapObject.GetComponentInChildren<SpriteRenderer>();
        if (source == null || source.sprite == null) return null;
        var go = new GameObject("PickUpPop");
        var at = source.transform.position;
        go.transform.position = at;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = source.sprite;
        picture.shader = source.shader;
        picture.sortingLayer = source.sortingLayer;
        picture.sortingOrder = source.sortingOrder;
        // Sorted as if below where it rises from, so it shows in front of the player who just stepped on it.
        picture.sortOffsetY = -(look.Rise + 0.5f);
        var pop = go.AddComponent<PickUpPop>();
        pop._look = look;
        pop._picture = picture;
        pop._start = at;
        return pop;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = _age / _look.Seconds;
        if (t >= 1f || _picture == null)
        {
            Destroy(gameObject);
            return;
        }
        float s = 1f + (_look.GrowTo - 1f) * t;
        transform.localScale = new Vector3(s, s, 1f);
        transform.position = new Vector3(_start.X, _start.Y + _look.Rise * t, _start.Z);
        _picture.color = new Color(Color.White, 1f - t * t);
    }
}
