using Emberwild.Content.Items;
using Emberwild.Content.Loading;

namespace Emberwild.Content.Trade;

/// <summary>Reads shop.txt; every offered item must be one items.txt defines.</summary>
public static class ShopFile
{
    public const string Name = "shop.txt";
    public const int MaxQuantity = 99;
    public const int MaxPrice = 100_000;
    private const string For = " for ";

    public static DruidShop Read(DataFile file, ItemKinds items)
    {
        var druid = file.Single("druid");
        string speaker = druid.Text("name");
        var offers = new List<Offer>();
        foreach (var value in druid.All("offer")) offers.Add(ReadOffer(value, items));
        // An empty shop would open a panel with nothing to page through or buy.
        if (offers.Count == 0) throw druid.Fault("the druid sells nothing: give at least one 'offer'");
        var talk = new List<string>();
        foreach (var line in druid.All("line")) talk.Add(line.Text);
        druid.Done();
        return new DruidShop(speaker, offers, talk);
    }

    /// <summary>"Health Potion 1 for 40": the item (which may hold spaces), the pieces, "for", the price.</summary>
    private static Offer ReadOffer(DataValue value, ItemKinds items)
    {
        string text = value.Text;
        int cut = text.LastIndexOf(For, StringComparison.Ordinal);
        if (cut <= 0) throw value.Fault($"'{text}' is not an offer: write the item, the pieces, 'for' and the price");
        int priceAt = cut + For.Length;
        while (priceAt < text.Length && text[priceAt] == ' ') priceAt++;
        var goods = new DataValue(text[..cut].TrimEnd(), value.Place);
        var price = new DataValue(text[priceAt..], value.Place with { Column = value.Column + priceAt });
        var (item, quantity) = goods.Amount(1, MaxQuantity);
        if (!items.Has(item)) throw value.Fault($"no item named '{item}'");
        return new Offer(item, quantity, price.Whole(1, MaxPrice));
    }
}
