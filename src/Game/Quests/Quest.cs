using System.Collections;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Game.Audio;
using Emberwild.Game.Names;

namespace Emberwild.Game.Quests;

/// <summary>
/// A quest: the panel's description, the gold reward and one counted goal. The record is authored in the
/// quest giver's lists and shared by reference with the player, so both see the same counts.
/// </summary>
[Serializable]
public class Quest
{
    // Shared: the waits carry no state, and routines must not allocate them per quest.
    private static readonly WaitForSeconds CompleteWait = new(1.1f);
    private static readonly WaitForSeconds ClickWait = new(1f);
    private static readonly WaitForSeconds CloseWait = new(2f);

    /// <summary>True while the quest is being worked on and not yet completed.</summary>
    public bool isActive;
    public string description = "";
    public int goldReward;
    public QuestGoal goal = new();

    /// <summary>
    /// The completion routine, run on the player's component: panel "CompleteQuest", the click 1.1 s later,
    /// "CloseQuest" after 1 s more, and the next quest 2 s after that (4.1 s of game time in all). It clears
    /// <see cref="isActive"/> in its first step, before any wait, so the player's check pays the reward once.
    /// </summary>
    public IEnumerator Complete()
    {
        isActive = false;
        Log.Debug("The quest is complited!");
        PlayPanel("CompleteQuest");
        yield return CompleteWait;
        var audio = AudioManager.Instance;
        audio.PlaySFX(audio.FindSoundByName(SoundNames.CompleteQuestClick));
        yield return ClickWait;
        PlayPanel("CloseQuest");
        yield return CloseWait;
        if (QuestGiver.instance.Exists()) QuestGiver.instance.ActivateQuest();
    }

    // A quest set on the player by hand, in a scene without a giver, still completes; there is just no panel.
    private static void PlayPanel(string state)
    {
        if (QuestGiver.instance.Exists()) QuestGiver.instance.questUIPrefab.GetComponent<Animator>()!.Play(state);
    }
}
