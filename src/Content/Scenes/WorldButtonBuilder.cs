using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Scenes;

/// <summary>
/// A button floating in the world over its owner (the druid's talk bubble, a chest's key sign): its sprite
/// drawn unlit and above what stands around it, and the trigger a tap lands on.
/// </summary>
internal static class WorldButtonBuilder
{
    public static GameObject Build(string name, Transform parent, Vector3 local, Sprite sprite, Vector2 hitSize)
    {
        var button = new GameObject(name);
        button.transform.SetParent(parent, false);
        button.transform.localPosition = local;
        var look = button.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.shader = ShaderRole.Default; // readable at night
        look.sortingOrder = 20;
        var hit = button.AddComponent<BoxCollider2D>();
        hit.isTrigger = true;
        hit.size = hitSize;
        hit.offset = new Vector2(0f, 0.28f);
        return button;
    }
}
