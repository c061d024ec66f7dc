namespace Emberwild.Engine.Platform;

/// <summary>Screen orientations the game can ask for; the desktop window is always landscape.</summary>
public enum ScreenOrientation { LandscapeLeft, LandscapeRight, Portrait, AutoRotation }
