using Emberwild.Content.Maps;

namespace Emberwild.Content.World;

/// <summary>
/// The thing kinds a scene knows how to place, by the names a map legend uses. Kinds that name something
/// ("Item BasicAxe") list the names they accept; the map's vocabulary is made from this table.
/// </summary>
public sealed class ThingPlacers
{
    private readonly Dictionary<string, ThingPlacer> _placers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyCollection<string>> _named = new(StringComparer.Ordinal);

    /// <summary>A kind that stands alone ("Tree").</summary>
    public ThingPlacers Add(string kind, ThingPlacer placer)
    {
        _placers.Add(kind, placer);
        return this;
    }

    /// <summary>A kind followed by one of <paramref name="names"/> ("Item BasicAxe").</summary>
    public ThingPlacers Add(string kind, IReadOnlyCollection<string> names, ThingPlacer placer)
    {
        _placers.Add(kind, placer);
        _named.Add(kind, names);
        return this;
    }

    public ThingPlacer For(string kind) => _placers[kind];

    public MapVocabulary Vocabulary() => new()
    {
        GroundKinds = GroundKinds.Names,
        ThingKinds = _placers.Keys.Where(k => !_named.ContainsKey(k)).ToArray(),
        NamedThingKinds = _named,
    };
}
