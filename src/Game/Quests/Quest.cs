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
    public IEnumerator Complete() => Completion(0, null);

    /// <summary>
    /// A saved run's completion, going on in the wait it was in (<see cref="CompletionStage"/>) after the seconds
    /// that wait had left; the panel shows the state it was in.
    /// </summary>
    public IEnumerator ResumeCompletion(int stage, double secondsLeft)
    {
        PlayPanel(stage >= 2 ? "CloseQuest" : "CompleteQuest");
        return Completion(Math.Clamp(stage, 0, 2), new WaitForSeconds(secondsLeft));
    }

    /// <summary>Which wait the completion is in: 0 before the click, 1 before the panel closes, 2 before the next quest.</summary>
    public int CompletionStage => _completionStage;
    [NonSerialized] private int _completionStage;

    private IEnumerator Completion(int from, WaitForSeconds? resumedWait)
    {
        if (resumedWait == null)
        {
            isActive = false;
            Log.Debug("The quest is complited!");
            PlayPanel("CompleteQuest");
        }
        if (from == 0)
        {
            _completionStage = 0;
            yield return resumedWait ?? CompleteWait;
            resumedWait = null;
            var audio = AudioManager.Instance;
            audio.PlaySFX(audio.FindSoundByName(SoundNames.CompleteQuestClick));
        }
        if (from <= 1)
        {
            _completionStage = 1;
            yield return resumedWait ?? ClickWait;
            resumedWait = null;
            PlayPanel("CloseQuest");
        }
        _completionStage = 2;
        yield return resumedWait ?? CloseWait;
        if (QuestGiver.instance.Exists()) QuestGiver.instance.ActivateQuest();
    }

    // A quest set on the player by hand, in a scene without a giver, still completes; there is just no panel.
    private static void PlayPanel(string state)
    {
        if (QuestGiver.instance.Exists()) QuestGiver.instance.questUIPrefab.GetComponent<Animator>()!.Play(state);
    }
}
