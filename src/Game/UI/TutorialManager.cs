using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Inventory;
using Emberwild.Game.Names;
using Microsoft.Xna.Framework;
using InventoryStore = Emberwild.Game.Inventory.Inventory;

namespace Emberwild.Game.UI;

/// <summary>
/// The tutorial scene's guide: ten steps in a fixed order (walk, tear a plant, pick up and equip the axe, cut a
/// tree, equip the pickaxe, break a rock, get bread, eat), one instruction pop-up at a time, the next thing to
/// work on shown when a step is done, and the completion panel at the end. It never goes back.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const string Axe = "BasicAxe";
    public const string Pickaxe = "BasicPickaxe";
    public const string Bread = "Bread";
    public const int CompletedStep = 9;

    public static TutorialManager? instance;
    /// <summary>The first step passes once the player is more than this far from where it started.</summary>
    public float walkDistance;
    /// <summary>A thing a step shows waits until the player stands at least this far from each of its parts.</summary>
    public float revealClearance;
    public GameObject[] popUps = Array.Empty<GameObject>();
    private int popUpIndex;
    public GameObject player = null!;
    public Vector3 playerStartPos;
    public GameObject plant = null!;
    /// <summary>The first bare-hand hit tore the tutorial's flax.</summary>
    public bool plantTutorialDestroyed;
    public GameObject axe = null!;
    public GameObject tree = null!;
    /// <summary>The first axe hit felled the tutorial's tree.</summary>
    public bool treeTutorialDestroyed;
    public GameObject pickaxe = null!;
    public GameObject rock = null!;
    /// <summary>The first pickaxe hit broke the tutorial's rock.</summary>
    public bool rockTutorialDestroyed;
    public GameObject grains = null!;
    public bool hasEaten;
    public GameObject tutorialCompletedUI = null!;
    [NonSerialized] private GameObject? _waiting;
    [NonSerialized] private Transform[] _waitingParts = Array.Empty<Transform>();
    [NonSerialized] private GameObject? _axeTemplate;
    [NonSerialized] private GameObject? _breadTemplate;

    /// <summary>The current step, 0 to 9.</summary>
    public int step => popUpIndex;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Start()
    {
        // A bare guide (a test's stand-in, a half-built scene) only keeps its flags.
        Hide(plant);
        Hide(tree);
        Hide(axe);
        Hide(pickaxe);
        Hide(rock);
        Hide(grains);
        Hide(tutorialCompletedUI);
        popUpIndex = 0;
        // Looked up once: the steps compare against these templates every frame.
        _axeTemplate = Resources.Load<GameObject>(ResourcePaths.Item(Axe));
        _breadTemplate = Resources.Load<GameObject>(ResourcePaths.Item(Bread));
    }

    protected override void Update()
    {
        ShowPopUps();
        RevealWhenClear();
        CheckStep();
    }

    /// <summary>Skips the current step at once (for a button in the scene): the next pop-up shows, nothing is revealed.</summary>
    public void NextIstruction()
    {
        popUpIndex++;
        ShowPopUps();
    }

    private void ShowPopUps()
    {
        for (int i = 0; i < popUps.Length; i++)
        {
            bool show = i == popUpIndex;
            var popUp = popUps[i];
            if (popUp.activeSelf == show) continue;
            // Said only when a pop-up changes, not every frame.
            Log.Debug(show ? "Tutorial pop-up shown" : "Tutorial pop-up hidden");
            popUp.SetActive(show);
        }
    }

    private void CheckStep()
    {
        switch (popUpIndex)
        {
            case 0: if (Walked()) Advance(plant); break;
            case 1: if (plantTutorialDestroyed) Advance(axe); break;
            case 2: if (Holds(_axeTemplate)) Advance(null); break;
            case 3: if (Equipped(Axe)) Advance(tree); break;
            case 4: if (treeTutorialDestroyed) Advance(pickaxe); break;
            case 5: if (Equipped(Pickaxe)) Advance(rock); break;
            case 6: if (rockTutorialDestroyed) Advance(grains); break;
            case 7: if (Holds(_breadTemplate)) Advance(null); break;
            case 8: if (hasEaten) Advance(tutorialCompletedUI); break;
        }
    }

    private static void Hide(GameObject? o)
    {
        if (o.Exists()) o.SetActive(false);
    }

    private void Advance(GameObject? reveal)
    {
        popUpIndex++;
        if (!reveal.Exists()) return;
        // A tree or rock appearing where the player stands would stand inside them: it waits until they step off.
        _waiting = reveal;
        var parts = reveal.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        _waitingParts = new Transform[parts.Length];
        for (int i = 0; i < parts.Length; i++) _waitingParts[i] = parts[i].transform;
        RevealWhenClear();
    }

    private void RevealWhenClear()
    {
        var reveal = _waiting;
        if (reveal == null) return;
        if (reveal.Exists() && !PlayerClearOf(_waitingParts)) return;
        _waiting = null;
        _waitingParts = Array.Empty<Transform>();
        if (reveal.Exists()) reveal.SetActive(true);
    }

    private bool PlayerClearOf(Transform[] parts)
    {
        if (!player.Exists()) return true;
        var at = player.transform.position;
        float reach = revealClearance * revealClearance;
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i].position;
            float dx = p.X - at.X, dy = p.Y - at.Y;
            if (dx * dx + dy * dy < reach) return false;
        }
        return true;
    }

    private bool Walked()
    {
        if (!player.Exists()) return false;
        var at = player.transform.position;
        float dx = at.X - playerStartPos.X, dy = at.Y - playerStartPos.Y;
        return dx * dx + dy * dy > walkDistance * walkDistance;
    }

    private static bool Holds(GameObject? template)
    {
        var inventory = InventoryStore.instance;
        return template != null && inventory.Exists() && inventory.FindAnItemInInventory(template) != null;
    }

    private static bool Equipped(string itemName)
    {
        var held = EquipmentSlot.instance.Exists() ? EquipmentSlot.instance.slot.HeldItem : null;
        return held != null && string.Equals(held.itemName, itemName, StringComparison.Ordinal);
    }
}
