using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;
using Emberwild.Game.Player;
using Emberwild.Game.UI;

namespace Emberwild.Game.Inventory;

/// <summary>The slot that holds food; its button eats one item of the stack.</summary>
public sealed class EatSlot : Behaviour
{
    /// <summary>The player object, which carries the <see cref="PlayerController"/> that is fed.</summary>
    public GameObject player = null!;
    /// <summary>This object's own slot, taken before the first frame.</summary>
    public Slot slot = null!;

    protected override void Start() => slot = GetComponent<Slot>()!;

    /// <summary>The eat button: hunger up by the food's value, one item less (the last one empties the slot).</summary>
    public void Eat()
    {
        var food = slot.HeldItem;
        if (food == null) return;
        int before = food.amount;
        player.GetComponent<PlayerController>()!.ChangeHunger(food.GetComponent<Food>()!.regenerationValue);
        if (before > 1)
        {
            food.amount--;
            food.ShowAmount();
        }
        else
        {
            slot.Clear();
        }
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.Eat));
        if (SceneManager.GetActiveScene().name == SceneNames.Tutorial && TutorialManager.instance.Exists())
            TutorialManager.instance!.hasEaten = true;
    }
}
