using Emberwild.Content.Loading;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.World;

/// <summary>
/// Reads resources.txt: a [resource Tag] block for each thing to harvest the game builds, the [bush], and a
/// [fade Tag] for each that goes see-through while someone stands behind it.
/// </summary>
public static class ResourceFile
{
    public const string Name = "resources.txt";

    /// <param name="tags">The resources the game has pictures and bursts for; each needs its block.</param>
    public static HarvestNumbers Read(DataFile file, IReadOnlyList<string> tags)
    {
        var resources = new List<ResourceKind>();
        foreach (var block in file.Blocks("resource"))
        {
            if (!tags.Contains(block.Name))
                throw block.Header.Fault($"no resource named '{block.Name}' (the game builds {string.Join(", ", tags)})");
            var size = block.Numbers("size", 2, 0.05f, 10);
            var offset = block.Numbers("offset", 2, -10, 10);
            resources.Add(new ResourceKind(block.Name, block.Whole("health", 1, 100000), block.YesNo("solid"),
                new Vector2(size[0], size[1]), new Vector2(offset[0], offset[1]), block.YesNo("pushed", false) ? Push(block) : null));
            block.Done();
        }
        foreach (var tag in tags)
            if (!resources.Exists(r => r.Tag == tag)) throw file.Fault($"missing [resource {tag}]");
        foreach (var block in file.Blocks("fade"))
        {
            int at = resources.FindIndex(r => r.Tag == block.Name);
            if (at < 0) throw block.Header.Fault($"no resource named '{block.Name}'");
            resources[at] = resources[at] with { Fade = new FadeNumbers(block.Number("opacity", 0, 1), block.Number("seconds", 0, 10)) };
            block.Done();
        }

        var bush = file.Single("bush");
        int fewest = bush.Whole("fewest-fruits", 1, 99);
        var numbers = new HarvestNumbers
        {
            Resources = resources,
            BushReach = bush.Number("reach", 0.1f, 10),
            RipeningSeconds = bush.Number("ripening", 0, 100000),
            FewestFruits = fewest,
            MostFruits = bush.Whole("most-fruits", fewest, 99),
        };
        bush.Done();
        return numbers;
    }

    private static PushNumbers Push(DataBlock block) => new(
        block.Number("push-speed", 0, 100),
        block.Number("push-time", 0, 10),
        block.Number("push-drag", 0, 1000),
        block.Number("push-point", -1, 1));
}
