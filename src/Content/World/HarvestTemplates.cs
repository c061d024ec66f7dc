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
    public static readonly string[] Resources = { "Tree", "Rock", "Flax", "Grain", "Box" };


    /// <summary>How one kind of resource stands in the world.</summary>
    private sealed record Kind(string Tag, Func<Sprite> Sprite, int Health, string Burst, bool Solid, Vector2 Size, Vector2 Offset, bool Pushed = false);

    private static readonly Kind[] Kinds =
    {
        new("Tree", () => Sprites.Tree, HarvestTable.TreeHealth, CombatTemplates.TreeBurstPath, true, new(0.5f, 0.35f), new(0f, 0.15f)),
        new("Rock", () => Sprites.Rock, HarvestTable.RockHealth, CombatTemplates.RockBurstPath, true, new(0.9f, 0.55f), new(0f, 0.1f)),
        new("Flax", () => SpriteSheets.Shipped.Get("FlaxPlant"), HarvestTable.FlaxHealth, CombatTemplates.FlaxBurstPath, false, new(0.7f, 0.6f), new(0f, 0.3f)),
        new("Grain", () => SpriteSheets.Shipped.Get("GrainPlant"), HarvestTable.GrainHealth, CombatTemplates.GrainBurstPath, false, new(0.7f, 0.6f), new(0f, 0.3f)),
        new("Box", () => SpriteSheets.Shipped.Get("Box"), HarvestTable.BoxHealth, CombatTemplates.BoxBurstPath, true, new(0.8f, 0.55f), new(0f, 0.3f), Pushed: true),
    };

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        foreach (var kind in Kinds)
        {
            var k = kind;
            r.RegisterFactory(Prefix + k.Tag, () => Build(k, (GameObject)r.Load(k.Burst)!));
        }
        r.RegisterFactory(Prefix + FruitBush, () => BushBuilder.Build((GameObject)r.Load(ResourcePaths.Item("Berry"))!));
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

    private static GameObject Build(Kind k, GameObject burst)
    {
        var root = new GameObject(k.Tag);
        var body = new GameObject(k.Tag) { tag = k.Tag, layer = k.Solid ? Physics2D.BlockingLayer : 0 };
        body.transform.SetParent(root.transform, false);
        var picture = body.AddComponent<SpriteRenderer>();
        picture.sprite = k.Sprite();
        body.AddComponent<HitShake>().sprites = [picture];
        var area = body.AddComponent<BoxCollider2D>();
        area.size = k.Size;
        area.offset = k.Offset;
        area.isTrigger = !k.Solid;
        var resource = body.AddComponent<Resource>();
        resource.health = k.Health;
        resource.materialAmount = Resource.MaterialAmount;
        resource.destroyEffect = burst;
        if (k.Pushed) MakePushable(root, body.transform, k);
        return root;
    }

    /// <summary>
    /// A swing pushes the whole thing: the root carries the body that moves it (held still between pushes), the
    /// knock-back and a touch area over the solid part, so the blow that damages it also pushes it, and it
    /// breaks where it ended up. The root stands <see cref="HarvestTable.PushPointHeight"/> above the foot, so
    /// the push, taken from the strike point, always points away from whoever swung.
    /// </summary>
    private static void MakePushable(GameObject root, Transform body, Kind k)
    {
        body.localPosition = new Vector3(0f, -HarvestTable.PushPointHeight, 0f);
        var rb = root.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        rb.freezeRotation = true;
        rb.drag = HarvestTable.PushDrag;
        var touch = root.AddComponent<BoxCollider2D>();
        touch.isTrigger = true;
        touch.size = k.Size;
        touch.offset = new Vector2(k.Offset.X, k.Offset.Y - HarvestTable.PushPointHeight);
        var knock = root.AddComponent<Knockback>();
        knock.thrust = HarvestTable.PushThrust;
        knock.knockTime = HarvestTable.PushTime;
    }
}
