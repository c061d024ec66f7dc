namespace Emberwild.Engine.Animation;

/// <summary>
/// Which clock an animator follows: scaled game time (stands still at time scale 0) or real time, for UI
/// panels that must open and close while the game is paused.
/// </summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
