using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Physics;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Inventory;

/// <summary>
/// The collecting part of a map object (a child with a trigger collider): when the player's pick-up range
/// touches it, a gold coin (tagged "Money") pays its gold, anything else goes into the inventory.
/// </summary>
public sealed class PickUp : Behaviour
{
    public const string PlayerPickUpTag = TagNames.PlayerPickUp;
    public const string MoneyTag = "Money";

    public PlayerController playerController = null!;
    /// <summary>The item template this pick-up puts into the inventory.</summary>
    public GameObject itemButton = null!;
    /// <summary>Gold a coin pays: 5 to 19, drawn before the first frame.</summary>
    public int moneyAmount;
    /// <summary>
    /// Set on what the player throws out of the inventory: it was counted for a gathering quest when first
    /// gathered, so picking it up again does not count it twice.
    /// </summary>
    public bool alreadyGathered;

    [NonSerialized] private bool _ready;

    /// <summary>The pick-up of a map form (its first child); null when it has none.</summary>
    public static PickUp? Of(GameObject mapForm) =>
        mapForm.transform.childCount > 0 ? mapForm.transform.GetChild(0).gameObject.GetComponent<PickUp>() : null;

    protected override void Start() => Ready();

    /// <summary>A saved run's ground item, ready with the gold it was drawn before the save: no new draw.</summary>
    internal void ReadyAs(int gold)
    {
        _ready = true;
        moneyAmount = gold;
        playerController = PlayerController.instance!;
    }

    // A coin dropped onto the player is touched in the physics step before its Start: it is readied then.
    private void Ready()
    {
        if (_ready) return;
        _ready = true;
        moneyAmount = GameRandom.Range(5, 20);
        playerController = PlayerController.instance!;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(PlayerPickUpTag)) return;
        Ready();
        var mapObject = transform.parent!.gameObject;
        if (!CompareTag(MoneyTag))
        {
            Inventory.instance!.AddItem(itemButton, mapObject);
            return;
        }
        playerController.UpdateMoney(moneyAmount);
        var at = transform.position;
        PopUpMessagesSystem.instance!.MoneyPopUpText(new Vector2(at.X, at.Y), moneyAmount);
        Destroy(mapObject);
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.CollectMoney));
    }

    /// <summary>Starts the pick-up's floating animation.</summary>
    public void StartFloating() => GetComponent<Animator>()!.SetBool("floating", true);
}
