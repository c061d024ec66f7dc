using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// A map pick-up's last look as it goes into the bag: a copy of its picture swells, rises a little and fades
/// where it lay, then removes itself. It exists only for that quarter second, so nothing runs between pick-ups.
/// </summary>
public sealed class PickUpPop : Behaviour
{
    /// <summary>Seconds the pop lasts.</summary>
    public const float Duration = 0.25f;
    /// <summary>Scale the picture has swelled to at the end.</summary>
    public const float GrowTo = 1.6f;
    /// <summary>World units the picture rises over the pop.</summary>
    public const float Rise = 0.4f;

    [NonSerialized] private SpriteRenderer? _picture;
    [NonSerialized] private Vector3 _start;
    [NonSerialized] private float _age;

    /// <summary>Pops the picture of <paramref name="mapObject"/> where it stands; nothing when it has none.</summary>
    public static PickUpPop? Spawn(GameObject mapObject)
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
        picture.sortOffsetY = -(Rise + 0.5f);
        var pop = go.AddComponent<PickUpPop>();
        pop._picture = picture;
        pop._start = at;
        return pop;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = _age / Duration;
        if (t >= 1f || _picture == null)
        {
            Destroy(gameObject);
            return;
        }
        float s = 1f + (GrowTo - 1f) * t;
        transform.localScale = new Vector3(s, s, 1f);
        transform.position = new Vector3(_start.X, _start.Y + Rise * t, _start.Z);
        _picture.color = new Color(Color.White, 1f - t * t);
    }
}
