using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// A chest in the world (on the child of the chest's root; its first child is the open button). The button
/// shows while the player stands within reach of the root; opening swaps in the open sprite, spills a random
/// handful from the loot table plus some stone and wood below the chest, and plays "OpenChest". It opens once.
/// </summary>
public sealed class Chest : Behaviour
{
    public const float Reach = 1.2f;
    public const float SpillHalfWidth = 1f, SpillTop = -1f, SpillBottom = -1.4f;

    public bool opened;
    /// <summary>The open button has been hidden for good after the opening.</summary>
    public bool stopUpdate;
    public GameObject player = null!;
    public Sprite? openedChestSprite;
    /// <summary>The loot table, in rising <see cref="LootEntry.upTo"/>; a draw above the last line yields nothing.</summary>
    public LootEntry[] lootTable = Array.Empty<LootEntry>();
    /// <summary>Draws are whole numbers from 1 to this, each equally likely.</summary>
    public int lootRoll = 99;
    /// <summary>How many draws an opening makes: from the fewest to the most, each count equally likely.</summary>
    public int fewestDraws = 2, mostDraws = 5;
    /// <summary>Spilled by every opening after the draws.</summary>
    public string[] alwaysSpilled = Array.Empty<string>();

    private GameObject OpenButton => transform.GetChild(0).gameObject;
    private Transform ReachFrom => transform.parent ?? transform;

    protected override void Start()
    {
        opened = false;
        player = PlayerController.instance!.gameObject;
    }

    protected override void Update()
    {
        if (!opened)
        {
            var button = OpenButton;
            bool near = WithinReach(player.transform.position);
            if (button.activeSelf != near) button.SetActive(near);
            return;
        }
        if (stopUpdate) return;
        OpenButton.SetActive(false);
        stopUpdate = true;
        enabled = false; // spent: nothing more to do, ever
    }

    /// <summary>At most <see cref="Reach"/> from the chest's root, measured in x and y.</summary>
    public bool WithinReach(Vector3 at)
    {
        var root = ReachFrom.position;
        float dx = at.X - root.X, dy = at.Y - root.Y;
        return dx * dx + dy * dy <= Reach * Reach;
    }

    /// <summary>Opens the chest and spills its loot; an open chest stays as it is.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        GetComponent<SpriteRenderer>()!.sprite = openedChestSprite;
        int draws = AmountOfDifferentItems();
        for (int i = 0; i < draws; i++)
        {
            var name = Loot(GameRandom.Range(1, lootRoll + 1));
            if (name != null) SpawnObjects(name);
        }
        for (int i = 0; i < alwaysSpilled.Length; i++) SpawnObjects(alwaysSpilled[i]);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.OpenChest));
    }

    /// <summary>How many loot draws an opening makes.</summary>
    public int AmountOfDifferentItems() => GameRandom.Range(fewestDraws, mostDraws + 1);

    /// <summary>The item a draw names, or null for a draw past the table.</summary>
    public string? Loot(int draw)
    {
        for (int i = 0; i < lootTable.Length; i++)
            if (draw <= lootTable[i].upTo) return lootTable[i].itemName;
        return null;
    }

    /// <summary>One or two of the named item's map form, below the chest; a name without a map form spills nothing.</summary>
    public void SpawnObjects(string objectName)
    {
        int copies = GameRandom.Range(1, 3);
        var template = Resources.Load<GameObject>(ResourcePaths.MapForm(objectName));
        if (template == null) return;
        var at = transform.position;
        for (int i = 0; i < copies; i++)
        {
            var spot = new Vector3(at.X + GameRandom.Range(-SpillHalfWidth, SpillHalfWidth), at.Y + GameRandom.Range(SpillBottom, SpillTop), 0f);
            Instantiate(template, spot);
        }
    }
}
