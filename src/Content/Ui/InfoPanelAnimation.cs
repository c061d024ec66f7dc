/*
 * Builds the info panel's animator controller from two one-shot clips, one per state. The
 * controller starts in the open state, and the close clip ends by firing InfoSetFalse.
 */
using Emberwild.Engine.Animation;
using Emberwild.Game.UI;

namespace Emberwild.Content.Ui;

/// <summary>The info panel rises in while fading up ("OpenInfo"), and fades out and hides itself ("CloseInfo").</summary>
public static class InfoPanelAnimation
{
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.15f;

    /// <summary>
    /// The event shares its time, 0.15 s, with the last close keys, so it fires when alpha reaches
    /// 0; placed earlier, it would cut the fade short.
    /// </summary>
    public static AnimatorController Controller() =>
        new AnimatorControllerBuilder("InfoPanel")
            .State(InfoButton.OpenState, new AnimationClip("OpenInfo", 12f, loop: false)
                .Curve(AnimatedProperty.PositionY, (0f, 40f), (OpenSeconds, 0f))
                .Curve(AnimatedProperty.GroupAlpha, (0f, 0f), (OpenSeconds, 1f)))
            .State(CloseButton.CloseState, new AnimationClip("CloseInfo", 12f, loop: false)
                .Curve(AnimatedProperty.PositionY, (0f, 0f), (CloseSeconds, 24f))
                .Curve(AnimatedProperty.GroupAlpha, (0f, 1f), (CloseSeconds, 0f))
                .Event(CloseSeconds, nameof(InfoCreditsPanel.InfoSetFalse)))
            .Default(InfoButton.OpenState)
            .Build();
}
