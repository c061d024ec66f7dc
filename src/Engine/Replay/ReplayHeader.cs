namespace Emberwild.Engine.Replay;

/// <summary>What a replay starts from: the seed of the random source, the window size and the first scene.</summary>
public sealed record ReplayHeader(int Seed, int WindowWidth, int WindowHeight, string Scene);
