using Emberwild.Content.Art;
using Emberwild.Content.Combat;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Names;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// The things to harvest as templates by resource path ("World/Tree", ...): a root, and the child with the
/// sprite (pivoted at its foot, so it sorts by where it stands), the collider, the tag, the resource's health
/// and its burst. Trees, rocks and boxes are solid and block building and drops; flax and grain are walked through.
/// A box is also pushed a little by every swing that strikes it (see <see cref="MakePushable"/>).
/// </summary>
public static class HarvestTemplates
{
    public const string Prefix = "World/";
    public const string FruitBush = "FruitBush";
    /// <summary>The item a fruit bush bears.</summary>
    public const string BushFruit = "Berry";
    public static readonly string[] Resources = { "Tree", "Rock", "Flax", "Grain", "Box" };

    /// <summary>Each resource's picture and burst (its numbers are in resources.txt), in <see cref="Resources"/>' order.</summary>
    private static readonly (Func<Sprite> Sprite, string Burst)[] Looks =
    {
        (() => Sprites.Tree, CombatTemplates.TreeBurstPath),
        (() => Sprites.Rock, CombatTemplates.RockBurstPath),
        (() => SpriteSheets.Shipped.Get("FlaxPlant"), CombatTemplates.FlaxBurstPath),
        (() => SpriteSheets.Shipped.Get("GrainPlant"), CombatTemplates.GrainBurstPath),
        (() => SpriteSheets.Shipped.Get("Box"), CombatTemplates.BoxBurstPath),
    };

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        foreach (var kind in GameContent.Data.Harvest.Resources)
        {
            var k = kind;
            var look = Looks[Array.IndexOf(Resources, k.Tag)];
            r.RegisterFactory(Prefix + k.Tag, () => Build(k, look.Sprite(), (GameObject)r.Load(look.Burst)!));
        }
        r.RegisterFactory(Prefix + FruitBush, () => BushBuilder.Build((GameObject)r.Load(ResourcePaths.Item(BushFruit))!));
    }

    /// <summary>
    /// Spawns a copy of the template named <paramref name="name"/> ("Tree", "FruitBush", ...) standing at a spot:
    /// its first child's foot is on the spot, wherever the root sits above it.
    /// </summary>
    public static GameObject Spawn(string name, float x, float y, Transform? parent = null)
    {
        var template = Engine.Core.Resources.Load<GameObject>(Prefix + name)!;
        var foot = template.transform.childCount > 0 ? template.transform.GetChild(0).localPosition : Vector3.Zero;
        return EngineObject.Instantiate(template, new Vector3(x - foot.X, y - foot.Y, 0f), 0f, parent);
    }

    private static GameObject Build(ResourceKind k, Sprite sprite, GameObject burst)
    {
        var root = new GameObject(k.Tag);
        var body = new GameObject(k.Tag) { tag = k.Tag, layer = k.Solid ? Physics2D.BlockingLayer : 0 };
        body.transform.SetParent(root.transform, false);
        var picture = body.AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        CombatTemplates.AddHitShake(body, picture);
        var area = body.AddComponent<BoxCollider2D>();
        area.size = k.Size;
        area.offset = k.Offset;
        area.isTrigger = !k.Solid;
        var resource = body.AddComponent<Resource>();
        resource.health = k.Health;
        resource.materialAmount = Resource.MaterialAmount;
        resource.destroyEffect = burst;
        if (k.Push != null) MakePushable(root, body.transform, k, k.Push);
        if (k.Fade != null)
        {
            var fade = body.AddComponent<CrownFade>();
            fade.behindOpacity = k.Fade.Opacity;
            fade.fadeSeconds = k.Fade.Seconds;
        }
        return root;
    }

    /// <summary>
    /// A swing pushes the whole thing: the root carries the body that moves it (held still between pushes), the
    /// knock-back and a touch area over the solid part, so the blow that damages it also pushes it, and it
    /// breaks where it ended up. The root stands <see cref="PushNumbers.PointHeight"/> above the foot, so
    /// the push, taken from the strike point, always points away from whoever swung.
    /// </summary>
    private static void MakePushable(GameObject root, Transform body, ResourceKind k, PushNumbers push)
    {
        body.localPosition = new Vector3(0f, -push.PointHeight, 0f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.freezeRotation = true;
        rb.drag = push.Drag;
        var touch = root.AddComponent<BoxCollider2D>();
        touch.isTrigger = true;
        touch.size = k.Size;
        touch.offset = new Vector2(k.Offset.X, k.Offset.Y - push.PointHeight);
        var knock = root.AddComponent<Knockback>();
        knock.thrust = push.Thrust;
        knock.knockTime = push.Time;
    }
}
