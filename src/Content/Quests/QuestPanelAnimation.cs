using Emberwild.Content.Ui;
using Emberwild.Engine.Animation;

namespace Emberwild.Content.Quests;

/// <summary>
/// The quest panel's controller: at rest ("Shown", the default), sliding in from above ("ShowQuest"),
/// a bounce with a "DONE!" ribbon ("CompleteQuest") and sliding back up out of sight ("CloseQuest").
/// </summary>
public static class QuestPanelAnimation
{
    public const string DoneLabel = "Done";
    private const float Rest = QuestPanelBuilder.RestY;
    private const float Hidden = QuestPanelBuilder.HiddenY;

    public static AnimatorController Controller() =>
        new AnimatorControllerBuilder("QuestPanel")
            .State("Shown", Shown())
            .State("ShowQuest", ShowQuest())
            .State("CompleteQuest", CompleteQuest())
            .State("CloseQuest", CloseQuest())
            .Build();

    private static AnimationClip Shown() =>
        new AnimationClip("QuestShown", 12f, loop: false)
            .Curve(AnimatedProperty.PositionY, (0f, Rest))
            .Curve(AnimatedProperty.GroupAlpha, (0f, 1f))
            .Curve(DoneLabel, AnimatedProperty.Active, (0f, 0f));

    private static AnimationClip ShowQuest() =>
        new AnimationClip("ShowQuest", 12f, loop: false)
            .Curve(AnimatedProperty.PositionY, (0f, Hidden), (0.4f, Rest + 6f), (0.55f, Rest))
            .Curve(AnimatedProperty.GroupAlpha, (0f, 0f), (0.25f, 1f))
            .Curve(DoneLabel, AnimatedProperty.Active, (0f, 0f));

    // Ends well inside the routine's 1.1 s wait, so the click sound lands on a still panel.
    private static AnimationClip CompleteQuest() =>
        new AnimationClip("CompleteQuest", 12f, loop: false)
            .Curve(AnimatedProperty.PositionY, (0f, Rest), (0.12f, Rest + 10f), (0.3f, Rest))
            .Curve(AnimatedProperty.GroupAlpha, (0f, 1f))
            .Curve(DoneLabel, AnimatedProperty.Active, (0f, 1f))
            .Curve(DoneLabel, AnimatedProperty.ColorAlpha, (0f, 0f), (0.2f, 1f));

    private static AnimationClip CloseQuest() =>
        new AnimationClip("CloseQuest", 12f, loop: false)
            .Curve(AnimatedProperty.PositionY, (0f, Rest), (0.15f, Rest + 8f), (0.6f, Hidden))
            .Curve(AnimatedProperty.GroupAlpha, (0f, 1f), (0.5f, 0f))
            .Curve(DoneLabel, AnimatedProperty.Active, (0f, 1f), (0.6f, 0f));
}
