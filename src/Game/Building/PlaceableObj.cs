using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Building;

/// <summary>
/// The placement rectangle's spot test: green and allowed while nothing on the blocking layer (nor the player's
/// feet) lies inside its trigger, red and refused while something does. The equipment slot reads <see cref="canPlace"/>.
/// </summary>
public sealed class PlaceableObj : Behaviour
{
    public static readonly Color Free = new(0f, 1f, 0f, 1f);
    public static readonly Color Blocked = new(1f, 0f, 0f, 1f);

    /// <summary>Building on the rectangle's spot is allowed.</summary>
    public bool canPlace = true;
    /// <summary>Colliders inside the rectangle's trigger area, in the order they entered.</summary>
    public List<Collider2D> list = new();

    [NonSerialized] private SpriteRenderer? _sprite;

    protected override void Start() => Show(true);

    protected override void OnTriggerEnter2D(Collider2D other) => list.Add(other);

    /// <summary>Reported once per collider each step: the whole list decides, so the step's last report is right.</summary>
    protected override void OnTriggerStay2D(Collider2D other) => Show(!AnyBlocking());

    protected override void OnTriggerExit2D(Collider2D other)
    {
        list.Remove(other);
        if (list.Count == 0) Show(true);
    }

    /// <summary>
    /// True when a live collider on the blocking layer is inside. A collider destroyed while inside (a tree felled
    /// under the rectangle) leaves the list here rather than being read.
    /// </summary>
    private bool AnyBlocking()
    {
        bool blocking = false;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var c = list[i];
            if (!c.Exists()) list.RemoveAt(i);
            else if (c.gameObject.layer == Physics2D.BlockingLayer || StandsHere(c)) blocking = true;
        }
        return blocking;
    }

    // The player's own feet: nothing is built on the spot the player stands on.
    private static bool StandsHere(Collider2D c) => !c.isTrigger && c.CompareTag(TagNames.Player);

    private void Show(bool free)
    {
        canPlace = free;
        _sprite ??= GetComponent<SpriteRenderer>();
        if (_sprite != null) _sprite.color = free ? Free : Blocked;
    }
}
