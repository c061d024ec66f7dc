using Emberwild.Engine.Core;

namespace Emberwild.Game.Trade;

/// <summary>Hands its authored conversation to the scene's dialogue manager (a button's press).</summary>
public sealed class DialogueTrigger : Behaviour
{
    public Dialogue dialogue = new();

    public void TriggerDialogue() => FindObjectOfType<DialogueManager>()?.StartDialogue(dialogue);
}
