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

    [NonSerialized] private bool _ready;

    protected override void Start() => Ready();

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
