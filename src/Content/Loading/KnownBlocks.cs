namespace Emberwild.Content.Loading;

/// <summary>
/// Blocks named after things the code itself asks for by name (a fire's tag, a ghost kind): a block for a name
/// the code does not know faults at its header, and a name without a block faults as a missing block.
/// </summary>
public static class KnownBlocks
{
    public static IReadOnlyDictionary<string, T> Read<T>(DataFile file, string kind, IReadOnlyList<string> names, string what,
        Func<DataBlock, T> read)
    {
        var found = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var block in file.Blocks(kind))
        {
            if (!names.Contains(block.Name))
                throw block.Header.Fault($"no {what} named '{block.Name}' (there are: {string.Join(", ", names)})");
            found[block.Name] = read(block);
            block.Done();
        }
        foreach (var name in names)
            if (!found.ContainsKey(name)) throw file.Fault($"missing block [{kind} {name}]");
        return found;
    }
}
