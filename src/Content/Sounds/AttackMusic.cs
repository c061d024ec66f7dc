using Emberwild.Engine.Audio.Synth;
using static Emberwild.Content.Sounds.MusicInstruments;

namespace Emberwild.Content.Sounds;

/// <summary>
/// Music for raids, in D minor: the alarm jingle that announces one and the combat loop that runs through it.
/// </summary>
internal static class AttackMusic
{
    /// <summary>Two urgent brass calls over a snare roll, the second reaching up to a held dominant chord with a crash.</summary>
    public static MixBuffer AttackStart()
    {
        var song = new Song(bpm: 160f, lengthBeats: 8f);
        song.AddTrack(Brass, 0.5f).Pattern(0f, 0.25f,
            "D5+A4 . D5+A4 . D5+A4 . . . F5+C5 - - - . . . . |" +
            "D5+A4 . D5+A4 . D5+A4 . . . A5+E5+C#5 - - - - - - -");
        song.AddTrack(DriveBass, 0.45f).Pattern(0f, 0.25f,
            "D2 . D2 . D2 . . . F2 - - - . . . . | D2 . D2 . D2 . . . A2 - - - - - - -");
        song.AddTrack(AlarmBell, 0.18f).Pattern(0f, 0.5f, "A5 D6 A5 D6 A5 D6 A5 D6 A5 D6 A5 D6");
        song.AddTrack(Tom, 0.7f).Pattern(0f, 0.5f, "D2 . . . F2 . . . D2 . . . A2 . . .");
        song.AddTrack(Snare, 0.5f).Pattern(0f, 0.25f,
            "x . x . x . . . x:0.6 x:0.6 x:0.7 x:0.7 x:0.8 x:0.8 x:0.9 x:0.9 |" +
            "x . x . x . x:0.6 x:0.8 x");
        song.AddTrack(Crash, 0.5f).Note(6f, 2f, 60);
        var b = song.Render(loop: false, tailSeconds: 0.6f, seed: 601);
        b.Echo(0.14f, 0.2f, 0.15f, 3000f);
        return b.Normalize(0.85f).FadeOut(0.3f);
    }

    // Ends on A (the dominant) so the loop falls back into D minor.
    private static readonly string[] Progression =
    [
        "Dm", "Dm", "Bb", "C",
        "Dm", "Dm", "Bb", "A",
        "Gm", "Bb", "A", "A",
    ];

    // Eighth-note steps from bar 5; the first four bars are the band alone.
    private const string Lead =
        "D5 - - E5 F5 - E5 - | D5 - - - A4 - - - | Bb4 - - C5 D5 - F5 - | E5 - - - C#5 - - - |" +
        "D5 - - - G5 - F5 - | F5 - - - D5 - Bb4 - | C#5 - - - E5 - - - | A5 - - - G5 - E5 - ";

    private const string KickBar = "x . . . . . x . x . x . . . . .";
    private const string SnareBar = ". . . . x . . . . . . . x . . x:0.4";
    private const string HatBar = "x x:0.4 x:0.7 x:0.4 x x:0.4 x:0.7 x:0.4 x x:0.4 x:0.7 x:0.4 x x:0.4 x:0.7 x:0.4";
    private const string FillBar = ". . . . x . . . x:0.6 x:0.7 x:0.8 x:0.9 x x x x";
    private static readonly int[] OstinatoShape = [0, 1, 2, 1, 0, 1, 2, 3];

    /// <summary>A driving 150 bpm loop: kick and snare, busy hats, pumping bass, a pulsing ostinato, strings and a brass lead.</summary>
    public static MixBuffer AttackEnemySong()
    {
        var song = new Song(bpm: 150f, lengthBeats: Progression.Length * 4f);
        var kick = song.AddTrack(Kick, 0.8f);
        var snare = song.AddTrack(Snare, 0.5f);
        var hat = song.AddTrack(HiHat, 0.2f);
        var bass = song.AddTrack(DriveBass, 0.42f);
        bass.Legato = 0.8f;
        var strings = song.AddTrack(DarkStrings, 0.13f).Effect(part => part.Filter(FilterKind.LowPass, 1100f));
        var ostinato = song.AddTrack(PulsePluck, 0.16f);
        ostinato.Effect(part => part.Echo(song.SecondsPerBeat * 0.75f, 0.3f, 0.25f, 3500f));

        for (int bar = 0; bar < Progression.Length; bar++)
        {
            var chord = Chord.Parse(Progression[bar]);
            float beat = bar * 4f;
            bool fill = bar % 4 == 3;
            kick.Pattern(beat, 0.25f, KickBar);
            snare.Pattern(beat, 0.25f, fill ? FillBar : SnareBar);
            hat.Pattern(beat, 0.25f, HatBar);

            int root = chord.RootFrom(38);
            for (int step = 0; step < 8; step++)
                bass.Note(beat + step * 0.5f, 0.5f, step % 4 == 2 ? root + 12 : root, step % 2 == 0 ? 1f : 0.75f);

            foreach (int midi in chord.Tones(50, 62))
                strings.Note(beat, 4f, midi);

            var tones = chord.Tones(chord.RootFrom(60), 84, 4);
            for (int step = 0; step < 16; step++)
                ostinato.Note(beat + step * 0.25f, 0.25f, tones[OstinatoShape[step % OstinatoShape.Length]], step % 4 == 0 ? 1f : 0.65f);
        }

        song.AddTrack(Brass, 0.36f)
            .Pattern(16f, 0.5f, Lead)
            .Effect(part => part.Echo(song.SecondsPerBeat * 0.5f, 0.25f, 0.2f, 3000f));

        return song.Render(loop: true, seed: 602)
            .SoftClip(1.2f)
            .Normalize(0.82f);
    }
}
