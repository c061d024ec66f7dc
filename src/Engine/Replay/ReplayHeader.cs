namespace Emberwild.Engine.Replay;

/// <summary>What a replay starts from: the seed of the random source, the window size and the first scene.</summary>
public sealed record ReplayHeader(int Seed, int WindowWidth, int WindowHeight, string Scene);

/// <summary>A replay file that is not one, or is damaged; the message says what and where.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
