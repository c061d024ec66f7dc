namespace Emberwild.Engine.Audio;

/// <summary>A record of one sound started: what, how loud, whether as music, and when (unscaled seconds).</summary>
public readonly record struct PlayedSound(string ClipName, float Volume, bool Loop, float At);
