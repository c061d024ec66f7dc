using Emberwild.Content;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Platform;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Combat;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Combat;

/// <summary>
/// A small harvesting field in a host of its own: the game's real item templates, every sound of the game,
/// the survival player with a quest giver, an equipment slot and the tool hit trigger ("PlayerTool",
/// <see cref="HitDetection"/>) riding on the player's body, inactive until a swing. Resources are placed as the
/// scene data lays them out: a root, and a child with the sprite, the collider, the tag and the resource.
/// </summary>
internal sealed class CombatFixture : IDisposable
{
    public const float ToolRadius = 0.3f;
    private readonly string _sceneName;

    public CombatFixture(string sceneName = SceneNames.SampleScene, int seed = 1)
    {
        _sceneName = sceneName;
        Host = new HeadlessHost(seed);
        Emberwild.Content.Items.ItemTemplates.Register(Host.Runtime);
        Emberwild.Content.Animation.PlayerAnimations.Register(Host.Runtime);
        Survival = SurvivalScene.Load(Host.Runtime, new SurvivalOptions { SceneName = sceneName });
        var sounds = new List<Emberwild.Game.Audio.Sound>();
        foreach (var name in SoundNames.All) sounds.Add(TestSounds.Sound(name));
        Survival.Audio.sounds = sounds.ToArray();
        BuildEquipmentAndTool();
        Quest = new Quest { isActive = true, goldReward = 1, goal = new QuestGoal { goalType = GoalType.destroying, objectToDestroyName = "Tree", requiredAmount = 99 } };
        var hud = UiBuilder.Canvas("HUD", 10);
        Giver = QuestPanelBuilder.Build(hud.transform, Player.gameObject);
        var filler = new Quest { goal = new QuestGoal { goalType = GoalType.kill, requiredAmount = 99 } };
        Giver.quests = new[] { Quest, filler, filler };
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SurvivalScene Survival { get; }
    public PlayerController Player => Survival.Player;
    public Slot Equipment { get; private set; } = null!;
    public GameObject ToolTrigger { get; private set; } = null!;
    public HitDetection Hits { get; private set; } = null!;
    public QuestGiver Giver { get; }
    public Quest Quest { get; }

    private void BuildEquipmentAndTool()
    {
        var root = Player.gameObject;
        root.transform.position = new Vector3(-20f, -20f, 0f); // out of the way of the field
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Dynamic;
        Equipment = new GameObject("EquipmentSlot").AddComponent<Slot>();
        ToolTrigger = new GameObject("ToolHit") { tag = Knockback.PlayerToolTag };
        ToolTrigger.transform.SetParent(root.transform, false);
        var area = ToolTrigger.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = ToolRadius;
        Hits = ToolTrigger.AddComponent<HitDetection>();
        Hits.equippedTool = Equipment;
        Hits.breaks = GameContent.Data.Hits.Breaks;
        Hits.bareHandDamage = GameContent.Data.Combat.BareHandDamage;
        ToolTrigger.SetActive(false);
    }

    /// <summary>A resource as the scene lays one out; blocking ones stand on the blocking layer.</summary>
    public Resource Place(string tag, Vector2 at, int health, bool blocking = false, int materialAmount = 7)
    {
        var root = new GameObject(tag + "Root");
        root.transform.position = new Vector3(at, 0f);
        var body = new GameObject(tag) { tag = tag, layer = blocking ? Physics2D.BlockingLayer : 0 };
        body.transform.SetParent(root.transform, false);
        body.AddComponent<SpriteRenderer>().sprite = new Sprite(tag, new PixelImage(16, 16));
        body.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var resource = body.AddComponent<Resource>();
        resource.health = health;
        resource.materialAmount = materialAmount;
        Host.Step();
        return resource;
    }

    /// <summary>A solid block on the blocking layer (a wall, a trunk) that drops must keep clear of.</summary>
    public GameObject Wall(Vector2 centre, Vector2 size)
    {
        var go = new GameObject("Wall") { layer = Physics2D.BlockingLayer };
        go.transform.position = new Vector3(centre, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>Puts a copy of the item template into the equipment slot (nothing for null).</summary>
    public Item? Equip(string? itemName)
    {
        Equipment.Clear();
        if (itemName == null)
        {
            Host.Step();
            return null;
        }
        var item = EngineObject.Instantiate(Resources.Load<GameObject>(ResourcePaths.Item(itemName))!, Equipment.transform);
        item.GetComponent<DragHandler>()!.enabled = false; // no inventory panel here to drag it over
        Equipment.item = item;
        Host.Step();
        return item.GetComponent<Item>();
    }

    /// <summary>One swing at a world point: the trigger is live for the frames it takes to see one physics step.</summary>
    public void Swing(Vector2 at)
    {
        ToolTrigger.transform.position = new Vector3(at, 0f);
        ToolTrigger.SetActive(true);
        Host.Step(2);
        ToolTrigger.SetActive(false);
        Host.Step();
    }

    public float Wear(Item tool) => tool.GetComponent<ToolHealth>()!.toolHealth.CurrentVal;

    public int Played(string sound) => Host.PlayedCount(sound);

    /// <summary>Map objects lying in the scene whose item is <paramref name="itemName"/>.</summary>
    public List<GameObject> Drops(string itemName)
    {
        var found = new List<GameObject>();
        foreach (var go in Host.Runtime.SceneObjects)
            if (go.Exists() && go.transform.parent == null && go.name == itemName + "(Clone)") found.Add(go);
        return found;
    }

    public void Dispose() => Host.Dispose();
}
