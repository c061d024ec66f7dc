using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Building;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Items;

/// <summary>
/// The preview square aimed while a buildable is equipped: one world unit (the equipment slot scales it to the
/// built object), a translucent sprite the spot test tints, and a trigger on a body of its own so it senses
/// what it covers.
/// </summary>
internal static class PlacementRectangle
{
    public static GameObject Build()
    {
        var go = new GameObject("PlacementRectangle");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = ItemSprites.PlacementSquare;
        sprite.shader = ShaderRole.Default;
        sprite.color = new Color(0f, 1f, 0f, 1f);
        sprite.sortingOrder = 5;
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        body.freezeRotation = true;
        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = new Vector2(0.9f, 0.9f);
        go.AddComponent<PlaceableObj>();
        return go;
    }
}
