namespace Emberwild.Content.Maps;

/// <summary>
/// The names a map's legend may use: ground kinds, and thing kinds with whether each takes an argument and
/// which arguments it accepts.
/// </summary>
public sealed class MapVocabulary
{
    public required IReadOnlyCollection<string> GroundKinds { get; init; }

    /// <summary>Thing kinds that stand alone ("Tree").</summary>
    public required IReadOnlyCollection<string> ThingKinds { get; init; }

    /// <summary>Thing kinds that name something ("Item BasicAxe"), with the names each accepts.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyCollection<string>> NamedThingKinds { get; init; }
}
