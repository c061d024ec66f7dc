/*
 * Turns the layer blocks of the data file into the layer numbers the builders use and the list of
 * layer pairs that must not touch. Read goes over the blocks twice: first it gives each name its
 * number, then it resolves the touches lists against those numbers. From the lists it works out
 * the pairs to keep apart, and Need faults when a layer the result requires was not declared.
 */
using Emberwild.Content.Loading;
using Emberwild.Engine.Physics;

namespace Emberwild.Content.Physics;

/// <summary>Reads layers.txt.</summary>
public static class CollisionLayerFile
{
    public const string Name = "layers.txt";

    /// <summary>The layers whose numbers the engine fixes.</summary>
    private static readonly Dictionary<string, int> Fixed = new() { ["Default"] = 0, ["Blocking"] = Physics2D.BlockingLayer };

    public static CollisionLayers Read(DataFile file)
    {
        var blocks = file.Blocks("layer");
        var numbers = new Dictionary<string, int>();
        var owners = new Dictionary<int, string>();
        foreach (var b in blocks)
        {
            var value = b.Value("number");
            int n = value.Whole(0, Physics2D.LayerCount - 1);
            if (Fixed.TryGetValue(b.Name, out int must) && n != must) throw value.Fault($"layer {b.Name} must be {must}");
            if (owners.TryGetValue(n, out var other)) throw value.Fault($"layer {n} is already {other}");
            owners[n] = b.Name;
            numbers[b.Name] = n;
        }
        // A null set means the block has no touches field, so that layer rules nothing out itself.
        // Names resolve only in this second pass, so a list may name a layer declared further
        // down.
        var allowed = new Dictionary<int, HashSet<int>?>();
        foreach (var b in blocks)
        {
            HashSet<int>? meets = null;
            if (b.Has("touches"))
            {
                meets = new HashSet<int>();
                foreach (var v in b.List("touches"))
                    meets.Add(numbers.TryGetValue(v.Text, out int n) ? n : throw v.Fault($"no layer named '{v.Text}'"));
            }
            allowed[numbers[b.Name]] = meets;
            b.Done();
        }
        var apart = new SortedSet<(int, int)>();
        foreach (var (a, meetsA) in allowed)
            for (int b = 0; b < Physics2D.LayerCount; b++)
            {
                // One side's list is enough to part a pair: if layer 3 touches only 4, then (3, 5)
                // is apart even when 5 lists 3, and so is (3, 3). A number without a block gives
                // null here and objects to nothing.
                var meetsB = allowed.GetValueOrDefault(b);
                if (meetsA?.Contains(b) == false || meetsB?.Contains(a) == false) apart.Add(a <= b ? (a, b) : (b, a));
            }
        return new CollisionLayers
        {
            Player = Need(file, numbers, "Player"),
            PlayerReach = Need(file, numbers, "PlayerReach"),
            PlayerShot = Need(file, numbers, "PlayerShot"),
            GhostBody = Need(file, numbers, "GhostBody"),
            GhostSight = Need(file, numbers, "GhostSight"),
            GhostShot = Need(file, numbers, "GhostShot"),
            PickUp = Need(file, numbers, "PickUp"),
            Apart = [.. apart],
        };
    }

    private static int Need(DataFile file, Dictionary<string, int> numbers, string name) =>
        numbers.TryGetValue(name, out int n) ? n : throw file.Fault($"missing [layer {name}]: the game puts colliders on it");
}
