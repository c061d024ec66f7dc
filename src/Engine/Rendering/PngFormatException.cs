namespace Emberwild.Engine.Rendering;

/// <summary>A PNG that cannot be read; the message starts with the file's name.</summary>
public sealed class PngFormatException(string message) : Exception(message);
