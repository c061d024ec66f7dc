using System.Globalization;
using Emberwild.Content.Art;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Saving;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Saving;

/// <summary>
/// The title's part of the saved run: CONTINUE with the day reached beside PLAY when a saved run exists (the two
/// share PLAY's row), the question a PLAY asks before replacing it, and a line saying a saved run could not be
/// read (that file is kept aside).
/// </summary>
public static class TitleSaveBuilder
{
    public const string UnreadableText = "The saved run could not be read. It is kept beside the new one for a bug report.";
    public const string ConfirmText = "Start a new run? The saved run will be lost.";

    /// <summary>What the title shows: the CONTINUE button (or null) and where PLAY moves to make room for it.</summary>
    public sealed record Built(Button? Continue, Vector2 PlayMoves);

    /// <param name="playAt">PLAY's place; CONTINUE and PLAY share that row when there is a run to continue.</param>
    public static Built Build(Transform root, Vector2 playAt, Vector2 size)
    {
        var file = RunSaveFile.ForCurrent();
        var reading = file.Read();
        if (reading.State == SaveState.Unreadable)
        {
            file.KeepDamaged(reading.Fault);
            Label("SaveUnreadable", root, TopCenter, new Vector2(0, 262), new Vector2(1100, 26), UnreadableText, 2, TextAlign.Center, Palette.Yellow);
        }
        if (reading.Run is not { } run) return new Built(null, Vector2.Zero);

        var choice = root.gameObject.AddComponent<TitleRunChoice>();
        choice.saved = run;
        string label = "CONTINUE (DAY " + run.Clock.Day.ToString(CultureInfo.InvariantCulture) + ")";
        var half = new Vector2(size.X / 2 + 10, 0);
        var continueButton = Button("ContinueButton", root, TopCenter, playAt - half, size, label, choice, nameof(TitleRunChoice.Continue), 3);
        choice.confirmPanel = ConfirmPanel(choice);
        return new Built(continueButton, half);
    }

    private static GameObject ConfirmPanel(TitleRunChoice choice)
    {
        var canvas = Canvas("NewRunCanvas", 40);
        Backdrop("Dim", canvas.transform);
        var panel = Card("NewRunPanel", canvas.transform, Center, Vector2.Zero, new Vector2(760, 260));
        var t = panel.transform;
        Label("Question", t, TopCenter, new Vector2(0, 50), new Vector2(680, 60), ConfirmText, 3, TextAlign.Center, Palette.Ink, outline: false);
        var size = new Vector2(300, 64);
        var replace = Button("NewRun", t, new Vector2(0.5f, 1f), new Vector2(-170, -50), size, "NEW RUN", choice, nameof(TitleRunChoice.ConfirmNewRun), 3);
        var keep = Button("KeepRun", t, new Vector2(0.5f, 1f), new Vector2(170, -50), size, "BACK", choice, nameof(TitleRunChoice.KeepSavedRun), 3);
        // The keys start on BACK: replacing a run is never one stray Enter away.
        Focus(canvas.gameObject, keep, keep, replace);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
