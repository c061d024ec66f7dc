using Emberwild.Engine.Core;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.World;

/// <summary>
/// A screen-space opener for one chosen chest: its button is hidden once that chest is open or out of reach,
/// and when no chest is chosen. It never shows the button itself; the game's scenes open chests with their
/// own world buttons instead.
/// </summary>
public sealed class ChestOpenSystem : Behaviour
{
    public static ChestOpenSystem? instance;
    public GameObject? chestToOpen;
    public GameObject player = null!;
    public GameObject openChestButton = null!;

    protected override void Awake() => SingleInstance.TryRegister(ref instance, this);

    protected override void Update()
    {
        var chest = chestToOpen.Exists() ? chestToOpen.GetComponent<Chest>() : null;
        if (chest == null)
        {
            Hide();
            return;
        }
        var a = chestToOpen!.transform.position;
        var b = player.transform.position;
        if (chest.opened || Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) > Chest.Reach) Hide();
    }

    private void Hide()
    {
        if (openChestButton.activeSelf) openChestButton.SetActive(false);
    }

    public void OpenChest()
    {
        if (chestToOpen.Exists()) chestToOpen.GetComponent<Chest>()?.Open();
    }
}
