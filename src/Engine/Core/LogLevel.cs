namespace Emberwild.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Debug, Warning, Error }
