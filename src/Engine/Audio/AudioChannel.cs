namespace Emberwild.Engine.Audio;

/// <summary>Which user volume setting a source answers to.</summary>
public enum AudioChannel { Effects, Music }
