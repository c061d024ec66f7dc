namespace Emberwild.Engine.Audio.Synth;

/// <summary>
/// One note of a track, timed in beats.
/// </summary>
public readonly record struct NoteEvent(float Beat, float Beats, int Midi, float Velocity = 1f);
