using Emberwild.Engine.Core;
using Emberwild.Engine.UI;

namespace Emberwild.Game.Trade;

/// <summary>
/// Steps through a conversation one line at a time, writing each to the debug log (and, where the scene gives
/// one, onto a label, so the player reads it too). Starting a conversation always begins again from its first line.
/// </summary>
public sealed class DialogueManager : Behaviour
{
    public const string StartLine = "Starting conversation with";
    public const string EndLine = "End conversation";

    private Queue<string> sentences = new();
    /// <summary>Optional: a label that shows the line being said, and is cleared when the talk ends.</summary>
    public Text? lineText;

    /// <summary>Lines still to come in the running conversation.</summary>
    public int Remaining => sentences.Count;

    protected override void Start() => sentences = new Queue<string>();

    public void StartDialogue(Dialogue dialogue)
    {
        Log.Debug(StartLine + dialogue.name);
        sentences.Clear();
        foreach (var sentence in dialogue.sentences) sentences.Enqueue(sentence);
        DisplayNextSentence();
    }

    /// <summary>Shows the next line, or ends the conversation when none is left.</summary>
    public void DisplayNextSentence()
    {
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }
        var line = sentences.Dequeue();
        Log.Debug(line);
        if (lineText.Exists()) lineText.text = line;
    }

    public void EndDialogue()
    {
        Log.Debug(EndLine);
        if (lineText.Exists()) lineText.text = "";
    }
}
