namespace Emberwild.Engine.Replay;

/// <summary>What the next record of a replay file is.</summary>
public enum ReplayRecord { Frame, Hash, End, CutOff }
