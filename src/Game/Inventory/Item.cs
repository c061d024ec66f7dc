using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Inventory;

/// <summary>
/// An item as the inventory holds it: its name (the identity every lookup compares, case-sensitive), kind and
/// stack size. Its first child is the amount label; its child "Name" holds the name label shown while dragged.
/// </summary>
public sealed class Item : Behaviour
{
    private const string NameChild = "Name";
    private const string BasicPrefix = "Basic";
    private static readonly string[] BasicTools = { "BasicAxe", "BasicPickaxe", "BasicSword", "BasicBow" };

    public string itemName = "";
    /// <summary>The name the player reads when the item's own name is not one (data gives it); empty: derived.</summary>
    public string title = "";
    /// <summary>Items of this name share one slot and count up.</summary>
    public bool stackable;
    public ItemType itemType;
    /// <summary>Stack size; a copy starts with its template's.</summary>
    public int amount = 1;
    /// <summary>The name label object, found before the first frame.</summary>
    public GameObject textName = null!;

    protected override void Start()
    {
        textName = transform.Find(NameChild)!.gameObject;
        textName.transform.GetChild(0).gameObject.GetComponent<Text>()!.text = ShownName;
        textName.SetActive(false);
    }

    // A single item needs no count.
    protected override void Update()
    {
        var label = AmountLabelObject;
        bool show = amount != 1;
        if (label.activeSelf != show) label.SetActive(show);
    }

    private GameObject AmountLabelObject => transform.GetChild(0).gameObject;

    /// <summary>Writes <see cref="amount"/> onto the amount label.</summary>
    public void ShowAmount() =>
        AmountLabelObject.GetComponent<Text>()!.text = amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The name label's text: the basic tools drop their "Basic" prefix; any other name shows whole
    /// (cutting names short, e.g. "Torch" to "Tor", would label items wrongly).
    /// </summary>
    public string ShownName => title.Length > 0 ? title : DisplayName(itemName);

    public static string DisplayName(string itemName) =>
        Array.IndexOf(BasicTools, itemName) >= 0 ? itemName.Substring(BasicPrefix.Length) : itemName;
}
