using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// An <see cref="InventoryScene"/> in a headless host of its own, started (one frame stepped), with helpers
/// that act as the player does: the mouse drags on the 1280×720 canvas (window pixels equal UI pixels), and the
/// player walks onto map objects.
/// </summary>
internal sealed class InventoryFixture : IDisposable
{
    public const string FullMessage = "The inventory is full!";

    public InventoryFixture(string sceneName = "SampleScene", int seed = 1)
    {
        Host = new HeadlessHost(seed);
        Scene = InventoryScene.Load(Host.Runtime, sceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public InventoryScene Scene { get; }
    public Emberwild.Game.Inventory.Inventory Inventory => Scene.Inventory;

    public static GameObject Template(string name) => Resources.Load<GameObject>("Items/" + name)!;

    /// <summary>Adds <paramref name="count"/> items the way fruit and crafting do, then lets a frame run.</summary>
    public void Give(string name, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            var kind = Array.Find(ItemTemplates.Kinds, k => k.Name == name)!;
            if (kind.Type == ItemType.tool) Inventory.AddItem(Template(name), true);
            else Inventory.AddItem(Template(name));
        }
        Host.Step();
    }

    /// <summary>Fills every ordinary slot (and the placeable slot) with single ropes.</summary>
    public void FillWithRope() => Give("Rope", InventoryScene.OrdinarySlots + 1);

    public static Item? Held(Slot slot) => slot.HeldItem;

    public static Vector2 Center(Slot slot) => slot.GetComponent<RectTransform>()!.rect.Center;

    /// <summary>A real mouse drag: press, move past the threshold, move to the target, release (four frames).</summary>
    public void Drag(Vector2 from, Vector2 to) => Host.Drag(from, to);

    public void Drag(Slot from, Slot to) => Drag(Center(from), Center(to));

    public void Mouse(Vector2 at, bool down)
    {
        Host.Pointer(at, down);
        Host.Step();
    }

    public void Click(Vector2 at) => Host.Click(at);

    public void Click(Button button) => Click(button.GetComponent<RectTransform>()!.rect.Center);

    /// <summary>A map form of the item lying at a world point.</summary>
    public static GameObject Drop(string prefabName, Vector3 at) =>
        EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/" + prefabName)!, at);

    /// <summary>Puts the player's pick-up range beside <paramref name="mapObject"/>'s pick-up and runs a few frames.</summary>
    public void WalkOnto(GameObject mapObject)
    {
        var at = mapObject.transform.GetChild(0).position;
        WalkTo(at + new Vector3(0.05f, 0f, 0f));
    }

    public void WalkTo(Vector3 at)
    {
        Scene.Player.transform.position = at;
        Host.Step(3);
    }

    /// <summary>Map objects of this item lying in the scene now (copies of "Prefabs/" + name).</summary>
    public List<GameObject> MapObjects(string prefabName)
    {
        var found = new List<GameObject>();
        foreach (var go in Host.Runtime.SceneObjects)
            if (go.transform.parent == null && go.name == prefabName + "(Clone)" && go.Exists()) found.Add(go);
        return found;
    }

    public bool Says(string message)
    {
        foreach (var go in Host.Runtime.SceneObjects)
            if (go.Exists() && go.GetComponent<Text>() is { } t && t.text == message) return true;
        return false;
    }

    public int Played(string sound) => Host.PlayedCount(sound);

    public void Aim(float h, float v)
    {
        Host.Runtime.Input.SetAxisOverride("HorizontalShoot", h);
        Host.Runtime.Input.SetAxisOverride("VerticalShoot", v);
    }

    public void Dispose() => Host.Dispose();
}
