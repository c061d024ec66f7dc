namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// Note names and MIDI numbers: "A4" is MIDI 69 at 440 Hz, "C4" is middle C (60); sharps '#', flats 'b'.
/// </summary>
public static class Note
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>MIDI number of a name such as "C4", "F#3" or "Bb2".</summary>
    public static int Midi(string name) =>
        TryParse(name, out int midi) ? midi : throw new FormatException($"'{name}' is not a note name");

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2)
            return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
            return false;
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave))
            return false;
        midi = (octave + 1) * 12 + semitone;
        return true;
    }

    /// <summary>Equal-tempered frequency in Hz, A4 = 440.</summary>
    public static float Frequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float Frequency(string name) => Frequency(Midi(name));
}
