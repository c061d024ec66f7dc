/*
 * Builds a playable inventory scene in code for tests to drive through real input. Load registers
 * templates and a scene factory, then loads that scene; the factory runs Build on the same
 * instance that Load returns. Build creates the objects in dependency order and stores the ones
 * tests need in properties, which hold null until then. Later steps read what earlier ones stored,
 * so the steps can't be freely reordered. Child and Box create the objects, and Box fixes the
 * pixel positions that mouse and finger drags aim at.
 */
using Emberwild.Content;
using Emberwild.Content.Scenes;
using Emberwild.Content.Ui;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Emberwild.Game.Inventory;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.Inventory;

/// <summary>
/// A game scene for the inventory: the player (base point at child 1, upper body with its animator, a small
/// pick-up range tagged "PlayerPickUp"), a canvas with the inventory panel holding six slots, a placeable
/// slot, the equipment and eat slots, the inventory and eat buttons, the shoot joystick's icon, the pop-up
/// system, a quest giver whose first quest gathers wood logs, and the slots' keyboard focus.
/// </summary>
internal sealed class InventoryScene
{
    /// <summary>
    /// Inventory.slots holds one more than this, as the placeable slot is appended, so filling it
    /// with single items takes 7. The grid has three columns with rows 80 apart: a tenth slot would
    /// start at y 280 and overlap the equipment slot, which covers y 260 to 316.
    /// </summary>
    public const int OrdinarySlots = 6;
    /// <summary>
    /// Must stay below the 80 pixel spacing of the slots. Half of it, 28, also bounds how far off
    /// centre a drop may land: the random walk strays up to 20 each way and still hits the slot.
    /// </summary>
    public const float SlotSize = 56f;
    /// <summary>The inventory panel on the canvas: x 640..1200, y 80..480.</summary>
    public static readonly Vector2 PanelPosition = new(640, 80), PanelSize = new(560, 400);
    /// <summary>
    /// The random walk brings the player back here after each pick-up.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, 0f);

    public PlayerController Player { get; private set; } = null!;
    public Animator Top { get; private set; } = null!;
    public Transform BasePoint { get; private set; } = null!;
    public Emberwild.Game.Inventory.Inventory Inventory { get; private set; } = null!;
    public List<Slot> Ordinary { get; } = new();
    public Slot PlaceableSlot { get; private set; } = null!;
    public Slot EquipSlot { get; private set; } = null!;
    public Slot EatSlotSlot { get; private set; } = null!;
    public EquipmentSlot Equipment { get; private set; } = null!;
    public EatSlot Eating { get; private set; } = null!;
    public InventoryBtn InvButton { get; private set; } = null!;
    public Button InvButtonControl { get; private set; } = null!;
    public Button EatButton { get; private set; } = null!;
    public InventoryKeyControl KeyControl { get; private set; } = null!;
    public Image ShootIcon { get; private set; } = null!;
    /// <summary>
    /// One instance serves both as the shoot icon's first sprite and as Equipment.NoWeaponSprite,
    /// so the two can be compared by reference.
    /// </summary>
    public Sprite NoWeapon { get; } = new("NoWeapon", new PixelImage(16, 16));
    public GameObject ShopPanel { get; private set; } = null!;
    public RectTransform Panel { get; private set; } = null!;
    public Text CounterText { get; private set; } = null!;
    /// <summary>
    /// Active from the start. The 50 logs required are far more than the four the random walk
    /// stocks, so that play does not complete the goal.
    /// </summary>
    public Quest GatherQuest { get; } = new()
    {
        isActive = true,
        goldReward = 20,
        goal = new QuestGoal { goalType = GoalType.gathering, itemName = "WoodLog", requiredAmount = 50 },
    };

    /// <summary>
    /// Nine slots: the ordinary ones, then placeable, equipment and eat. Seeded tests pick by
    /// index, so a new order changes what a given seed plays. Read it only after BuildPanel,
    /// because the three single slots are taken when the property is read and would be null before
    /// that.
    /// </summary>
    public IEnumerable<Slot> AllSlots => Ordinary.Append(PlaceableSlot).Append(EquipSlot).Append(EatSlotSlot);

    public static InventoryScene Load(Runtime runtime, string sceneName)
    {
        ItemTemplates.Register(runtime);
        runtime.Resources.RegisterFactory(PopUpMessagesSystem.MessageTemplatePath, () => TextTemplate("PopUpMessageText"));
        runtime.Resources.RegisterFactory(PopUpMessagesSystem.MoneyTemplatePath, () => TextTemplate("MoneyPopUpText"));
        var scene = new InventoryScene();
        var rectangle = ItemTemplates.Rectangle(runtime);
        runtime.Scenes.Register(sceneName, 1, () => scene.Build(rectangle));
        runtime.Scenes.LoadNow(sceneName);
        return scene;
    }

    /// <summary>
    /// BuildPanel needs Player for the eat slot; BuildButtons needs the panel's Animator and
    /// Eating; the key control needs InvButton and all the slots; BuildEquipment needs Top,
    /// BasePoint and ShootIcon.
    /// </summary>
    private void Build(GameObject rectangleTemplate)
    {
        TestSounds.Manager(TestSounds.Sound("PickUpItem"), TestSounds.Sound("CollectMoney"), TestSounds.Sound("Eat"),
            TestSounds.Sound("Build"), TestSounds.Sound("Death"));
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        // Only a parent for texts and bars: it has no size and no image, so it gives the pointer
        // nothing to hit.
        var hud = Box(canvas.transform, "HUD", Vector2.Zero, Vector2.Zero, image: false);
        BuildPlayer(hud.transform);
        BuildPanel(canvas.transform);
        BuildButtons(canvas.transform);
        KeyControl = InventoryKeyControl.Install(Panel.gameObject.AddComponent<FocusGroup>(), InvButton, AllSlots.ToList());
        BuildEquipment(rectangleTemplate);
        BuildQuestsAndPopUps(canvas.transform, hud.transform);
    }

    private void BuildPlayer(Transform hud)
    {
        var root = new GameObject("Player") { tag = "Player" };
        root.transform.position = PlayerStart;
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Dynamic;
        // Has to be created first: the bottom renderer is fetched further down with GetChild(0),
        // and the base point must follow as child 1.
        Child("LowerBody", root.transform).AddComponent<SpriteRenderer>();
        BasePoint = Child("BasePoint", root.transform).transform;
        var upper = Child("UpperBody", root.transform);
        var topSprite = upper.AddComponent<SpriteRenderer>();
        Top = upper.AddComponent<Animator>();
        Top.runtimeAnimatorController = Resources.Load<AnimatorController>(EquipmentSlot.NoWeaponController);
        var range = Child("PickUpRange", root.transform);
        range.tag = PickUp.PlayerPickUpTag;
        // A trigger centred on the player. WalkOnto stops 0.05 units from a pick-up and counts on
        // this circle to reach it.
        var reach = range.AddComponent<CircleCollider2D>();
        reach.isTrigger = true;
        reach.radius = ItemTemplates.PickUpRadius;

        Player = root.AddComponent<PlayerController>();
        Player.health = new Stat { bar = SurvivalScene.Bar("HealthBar", hud), maxVal = 100f };
        Player.hunger = new Stat { bar = SurvivalScene.Bar("HungerBar", hud), maxVal = 100f };
        Player.hungerFallRate = 4f;
        Player.healthFallRate = 10f;
        PlayerBuilder.SetTimers(Player, GameContent.Data.Survival);
        Player.goldTextValue = Child("Gold", hud).AddComponent<Text>();
        Player.deathPanel = Child("DeathPanel", hud);
        Player.deathPanel.SetActive(false);
        Player.spriteRendererTop = topSprite;
        Player.spriteRendererBottom = root.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!;
    }

    private void BuildPanel(Transform canvas)
    {
        var panel = Box(canvas, "InventoryPanel", PanelPosition, PanelSize);
        Panel = panel.GetComponent<RectTransform>()!;
        var inventoryObject = new GameObject("Inventory");
        Inventory = inventoryObject.AddComponent<Emberwild.Game.Inventory.Inventory>();
        Inventory.pickUpPop = InventoryPanelBuilder.PickUpPopLook(GameContent.Data.Player);
        // Integer division gives the row. Slot 4 gets x = 40 + 1 * 80 = 120 and y = 40 + 1 * 80 =
        // 120 in the panel, so (760, 200) on the canvas, with its centre at (788, 228).
        for (int i = 0; i < OrdinarySlots; i++)
            Ordinary.Add(SlotAt(panel.transform, "Slot" + i, 40 + i % 3 * 80, 40 + i / 3 * 80));
        PlaceableSlot = SlotAt(panel.transform, "PlaceableSlot", 280, 40);
        PlaceableSlot.gameObject.AddComponent<PlaceableObjectSlot>();
        EquipSlot = SlotAt(panel.transform, "EquipmentSlot", 40, 260);
        Equipment = EquipSlot.gameObject.AddComponent<EquipmentSlot>();
        EatSlotSlot = SlotAt(panel.transform, "EatSlot", 120, 260);
        Eating = EatSlotSlot.gameObject.AddComponent<EatSlot>();
        Eating.player = Player.gameObject;
        // The equipment and eat slots are left out of this list; it holds the ordinary slots in
        // order, then the placeable one.
        foreach (var slot in Ordinary) Inventory.slots.Add(slot.gameObject);
        Inventory.slots.Add(PlaceableSlot.gameObject);
        // BuildButtons hands this Animator to InvButton, so it has to exist by then. The states
        // are given null for their content; their names are what matter.
        var panelAnim = panel.AddComponent<Animator>();
        panelAnim.runtimeAnimatorController = new AnimatorControllerBuilder("InventoryPanel")
            .State("closed", null).State(InventoryBtn.OpenState, null).State(InventoryBtn.CloseState, null).Build();
    }

    private void BuildButtons(Transform canvas)
    {
        var inv = Box(canvas, "InventoryButton", new Vector2(40, 40), new Vector2(64, 64));
        InvButton = inv.AddComponent<InventoryBtn>();
        InvButton.anim = Panel.gameObject.GetComponent<Animator>()!;
        InvButtonControl = inv.AddComponent<Button>();
        // The listener is bound by method name, so nameof keeps it valid through a rename and a
        // click runs the same PressInvBtn that tests also call directly.
        InvButtonControl.onClick.AddPersistentListener(InvButton, nameof(InventoryBtn.PressInvBtn));
        ShopPanel = Box(canvas, "ShopPanel", new Vector2(40, 500), new Vector2(100, 100));
        ShopPanel.SetActive(false);
        InvButton.shopPanel = ShopPanel;
        var eat = Box(canvas, "EatButton", new Vector2(140, 40), new Vector2(64, 64));
        EatButton = eat.AddComponent<Button>();
        EatButton.onClick.AddPersistentListener(Eating, nameof(EatSlot.Eat));
        ShootIcon = Box(canvas, "ShootIcon", new Vector2(40, 620), new Vector2(48, 48)).GetComponent<Image>()!;
        // Box gave the icon an image that catches the pointer; this one is for display only.
        ShootIcon.raycastTarget = false;
        ShootIcon.sprite = NoWeapon;
    }

    private void BuildEquipment(GameObject rectangleTemplate)
    {
        // This is the upper body's object, the one carrying the Animator, whereas the eat slot and
        // the quest giver get the player's root.
        Equipment.player = Top.gameObject;
        Equipment.topAnim = Top;
        Equipment.toolJoystickIcon = ShootIcon.gameObject;
        Equipment.NoWeaponSprite = NoWeapon;
        Equipment.placementRectanglePrefab = rectangleTemplate;
        Equipment.playerBasePoint = BasePoint.gameObject;
    }

    private void BuildQuestsAndPopUps(Transform canvas, Transform hud)
    {
        var popUps = new GameObject("PopUps").AddComponent<PopUpMessagesSystem>();
        popUps.canvas = canvas;
        // Shares the Text that the player shows gold in, so BuildPlayer must have run.
        popUps.currentMoneyText = Player.goldTextValue;
        PopUpTemplates.SetTimings(popUps, GameContent.Data.Hud);
        var giver = new GameObject("QuestGiver").AddComponent<QuestGiver>();
        giver.player = Player.gameObject;
        var filler = new Quest { goal = new QuestGoal { goalType = GoalType.kill, requiredAmount = 99 } };
        // The gathering quest comes first; the other two places share one kill quest that is not
        // set active.
        giver.quests = new[] { GatherQuest, filler, filler };
        giver.questUIPrefab = Child("QuestPanel", hud);
        giver.questUIPrefab.AddComponent<Animator>();
        giver.descriptionText = Child("QuestDescription", hud).AddComponent<Text>();
        giver.goldText = Child("QuestGold", hud).AddComponent<Text>();
        // The same Text is kept in CounterText, so tests can read the quest's progress as shown.
        CounterText = giver.counterText = Child("QuestCounter", hud).AddComponent<Text>();
    }

    private static Slot SlotAt(Transform panel, string name, float x, float y) =>
        Box(panel, name, new Vector2(x, y), new Vector2(SlotSize, SlotSize)).AddComponent<Slot>();

    /// <summary>A rectangle at (x, y) from its parent's top left, with an image that catches the pointer.</summary>
    private static GameObject Box(Transform parent, string name, Vector2 at, Vector2 size, bool image = true)
    {
        var go = Child(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // With both anchors and the pivot at zero, anchoredPosition is the offset between the two
        // top left corners and sizeDelta is the full size. Slot 0 at (40, 40) in the panel at
        // (640, 80) therefore starts at (680, 120).
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.anchoredPosition = at;
        rt.sizeDelta = size;
        if (image) go.AddComponent<Image>();
        return go;
    }

    private static GameObject TextTemplate(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<Text>();
        return go;
    }

    private static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        // Passing false keeps the local position, so a new child sits at its parent's origin
        // wherever the parent is.
        go.transform.SetParent(parent, false);
        return go;
    }
}
