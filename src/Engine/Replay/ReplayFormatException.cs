namespace Emberwild.Engine.Replay;

/// <summary>A replay file that is not one, or is damaged; the message says what and where.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
