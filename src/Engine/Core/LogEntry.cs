namespace Emberwild.Engine.Core;

/// <summary>One recorded log line.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text);
