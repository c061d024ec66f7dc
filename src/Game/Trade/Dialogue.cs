namespace Emberwild.Game.Trade;

/// <summary>An authored conversation: who speaks and the lines, in order.</summary>
[Serializable]
public sealed class Dialogue
{
    public string name = "";
    public string[] sentences = Array.Empty<string>();
}
