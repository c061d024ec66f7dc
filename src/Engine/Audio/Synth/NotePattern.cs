using System.Globalization;

namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Reads a step pattern, one whitespace-separated token per step:
/// a note ("C4", "F#3", or a MIDI number), a chord ("C4+E4+G4"), "x" (a hit at middle C, for drums),
/// "." (rest) or "-" (hold the previous note one more step). "|" marks bars, separates like a space and takes no time.
/// A token may end in ":velocity", e.g. "x:0.4".
/// </summary>
public static class NotePattern
{
    public const int HitMidi = 60;

    private static readonly char[] Separators = [' ', '\t', '\r', '\n', '|'];

    public static List<NoteEvent> Parse(string pattern, float startBeat, float stepBeats, float velocity = 1f)
    {
        var notes = new List<NoteEvent>();
        int held = 0;
        int step = 0;
        foreach (string token in pattern.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                if (held == 0)
                    throw new FormatException($"'-' at step {step} has no note to hold");
                for (int i = notes.Count - held; i < notes.Count; i++)
                    notes[i] = notes[i] with { Beats = notes[i].Beats + stepBeats };
            }
            else if (token == ".")
            {
                held = 0;
            }
            else
            {
                float beat = startBeat + step * stepBeats;
                var (body, level) = SplitVelocity(token, velocity);
                string[] parts = body.Split('+');
                foreach (string part in parts)
                    notes.Add(new NoteEvent(beat, stepBeats, ParsePitch(part), level));
                held = parts.Length;
            }
            step++;
        }
        return notes;
    }

    private static (string body, float velocity) SplitVelocity(string token, float velocity)
    {
        int colon = token.IndexOf(':');
        if (colon < 0)
            return (token, velocity);
        if (!float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out float level))
            throw new FormatException($"'{token}' has an unreadable velocity");
        return (token[..colon], velocity * level);
    }

    private static int ParsePitch(string text)
    {
        if (text == "x")
            return HitMidi;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int midi))
            return midi;
        if (Note.TryParse(text, out midi))
            return midi;
        throw new FormatException($"'{text}' is not a note, chord, rest or hold");
    }
}
