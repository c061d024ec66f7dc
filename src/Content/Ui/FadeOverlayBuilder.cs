using Emberwild.Content.Art;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The full-screen fade between scenes with its <see cref="LevelChanger"/>. Built by whichever scene is shown
/// first; it then lives for the whole run, so later scenes leave it be.
/// </summary>
public static class FadeOverlayBuilder
{
    public const float FadeSeconds = 0.45f;
    private const string Shade = "Shade";

    public static void BuildIfMissing()
    {
        if (LevelChanger.instance.Exists()) return;
        var canvas = Canvas("LevelChanger", 1000);
        var shade = Fill(Shade, canvas.transform);
        Image(shade, Sprites.White, Palette.Ink);
        shade.gameObject.AddComponent<CanvasGroup>();
        var animator = canvas.gameObject.AddComponent<Animator>();
        // Real time: a fade must finish even if something pauses the game meanwhile.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = Controller();
        canvas.gameObject.AddComponent<LevelChanger>();
    }

    /// <summary>"FadeIn" (the default, so the first scene also fades in) and "FadeOut", which ends in OnFadeComplete.</summary>
    public static AnimatorController Controller() =>
        new AnimatorControllerBuilder("LevelChanger")
            .State(LevelChanger.FadeInState, new AnimationClip("FadeIn", 12f, loop: false)
                .Curve(Shade, AnimatedProperty.GroupAlpha, (0f, 1f), (FadeSeconds, 0f))
                .Curve(Shade, AnimatedProperty.Active, (0f, 1f), (FadeSeconds, 0f)))
            .State(LevelChanger.FadeOutState, new AnimationClip("FadeOut", 12f, loop: false)
                .Curve(Shade, AnimatedProperty.GroupAlpha, (0f, 0f), (FadeSeconds, 1f))
                .Curve(Shade, AnimatedProperty.Active, (0f, 1f))
                .Event(FadeSeconds, nameof(LevelChanger.OnFadeComplete)))
            .Default(LevelChanger.FadeInState)
            .Build();
}
