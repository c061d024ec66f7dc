using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.MusicInstruments;

namespace Emberwild.Content.Sounds;

/// <summary>
/// The main theme, heard for long stretches of play: a slow 16-bar loop in C major of pad, harp arpeggios,
/// soft bass and, after a four-bar intro, an ocarina melody. Nothing sharp or loud, so it never wears on the ear.
/// </summary>
internal static class AmbienceTheme
{
    private const float Bpm = 90f;

    // Ends on G so the loop's last bar leads home to the first.
    private static readonly string[] Progression =
    [
        "Cmaj7", "Am7", "Fmaj7", "G",
        "Cmaj7", "Em7", "Fmaj7", "G",
        "Am7", "Em7", "Fmaj7", "Cmaj7",
        "Dm7", "G", "Fmaj7", "G",
    ];

    // Eighth-note steps, one bar per line, entering at bar 5.
    private const string Melody =
        "E5 - - - D5 - C5 - | B4 - - - G4 - - - | A4 - - - C5 - F5 - | E5 - - - D5 - - - |" +
        "C5 - - - E5 - A5 - | G5 - - - - - E5 - | F5 - - - E5 - C5 - | E5 - - - - - - - |" +
        "D5 - - - F5 - A5 - | G5 - - - F5 - D5 - | C5 - - - A4 - C5 - | D5 - - - B4 - - - ";

    private static readonly int[] ArpeggioShape = [0, 1, 2, 3, 4, 3, 2, 1];

    public static MixBuffer Build()
    {
        var song = new Song(Bpm, Progression.Length * 4f);
        var pad = song.AddTrack(SoftPad, 0.2f).Effect(part => part.Chorus(0.014f, 0.004f, 0.3f, 0.7f));
        var bass = song.AddTrack(SoftBass, 0.38f);
        var harp = song.AddTrack(Harp, 0.3f);
        harp.Legato = 2.5f;
        harp.Effect(part => part.Filter(FilterKind.LowPass, 3200f).Echo(song.SecondsPerBeat * 0.75f, 0.35f, 0.3f, 3000f));

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            var chord = Chord.Parse(Progression[bar]);
            float beat = bar * 4f;
            foreach (int midi in chord.Tones(55, 67, triadOnly: true))
                pad.Note(beat, 4f, midi);

            int root = chord.RootFrom(36);
            bass.Note(beat, 3f, root).Note(beat + 3f, 1f, root + 7, 0.7f);

            var arpeggio = chord.Tones(chord.RootFrom(57), 88, 5);
            for (int step = 0; step < ArpeggioShape.Length; step++)
                harp.Note(beat + step * 0.5f, 0.5f, arpeggio[ArpeggioShape[step]], step % 4 == 0 ? 1f : 0.7f);
        }

        song.AddTrack(Ocarina, 0.34f)
            .Pattern(16f, 0.5f, Melody)
            .Effect(part => part.Echo(song.SecondsPerBeat * 1.5f, 0.3f, 0.22f, 2500f));

        return song.Render(loop: true, seed: 501).Normalize(0.8f);
    }
}
