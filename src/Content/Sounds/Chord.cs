using Emberwild.Engine.Audio.Synth;

namespace Emberwild.Content.Sounds;

/// <summary>
/// A chord by name ("C", "Am", "Fmaj7", "Em7", "A7"), giving its notes inside any pitch range so parts can be
/// voiced automatically: pads near the middle, bass low, arpeggios high.
/// </summary>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        int split = name.Length > 1 && (name[1] == '#' || name[1] == 'b') ? 2 : 1;
        int root = Note.Midi(name[..split] + "0") % 12;
        int[] intervals = name[split..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "7" => [0, 4, 7, 10],
            _ => throw new FormatException($"unknown chord '{name}'"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>The root in [<paramref name="low"/>, low + 12).</summary>
    public int RootFrom(int low) => low + ((Root - low) % 12 + 12) % 12;

    /// <summary>Every chord note in [<paramref name="low"/>, <paramref name="high"/>), ascending; <paramref name="count"/> limits it to the first few.</summary>
    public List<int> Tones(int low, int high, int count = int.MaxValue, bool triadOnly = false)
    {
        var tones = new List<int>();
        for (int midi = low; midi < high && tones.Count < count; midi++)
        {
            int pitchClass = ((midi - Root) % 12 + 12) % 12;
            for (int i = 0; i < (triadOnly ? 3 : Intervals.Length); i++)
            {
                if (Intervals[i] % 12 == pitchClass)
                {
                    tones.Add(midi);
                    break;
                }
            }
        }
        return tones;
    }
}
