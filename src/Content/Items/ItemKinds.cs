using Emberwild.Content.Loading;

namespace Emberwild.Content.Items;

/// <summary>Every item kind in file order (the inventory's order), found by name.</summary>
public sealed class ItemKinds
{
    private readonly Dictionary<string, ItemKind> byName = new(StringComparer.Ordinal);

    public ItemKinds(IReadOnlyList<ItemKind> all)
    {
        All = all;
        foreach (var kind in all) byName.Add(kind.Name, kind);
    }

    public IReadOnlyList<ItemKind> All { get; }

    public bool Has(string name) => byName.ContainsKey(name);

    public ItemKind Get(string name) =>
        byName.TryGetValue(name, out var kind) ? kind : throw new KeyNotFoundException("no item named " + name);

    /// <summary>The item a value of another file names, faulting at the value when there is none.</summary>
    public string Named(DataValue value) => Has(value.Text) ? value.Text : throw value.Fault($"no item named '{value.Text}'");
}
