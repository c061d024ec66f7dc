using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Difficulty;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Difficulty;

/// <summary>
/// The title's difficulty card, right of the menu column below PLAY's row (which CONTINUE widens): "DIFFICULTY",
/// the selector button and the selected difficulty's one-line description.
/// </summary>
public static class DifficultySelectorBuilder
{
    public const string ButtonName = "DifficultyButton";

    /// <summary>The selector, opened on the last difficulty played; <paramref name="best"/> follows it.</summary>
    public static Button Build(Transform root, Difficulties difficulties, MenuHighscore best)
    {
        var card = Card("DifficultyCard", root, TopCenter, new Vector2(420, 370), new Vector2(380, 224));
        var t = card.transform;
        Label("DifficultyHeading", t, TopCenter, new Vector2(0, 22), new Vector2(320, 28), "DIFFICULTY", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        var selector = Button<DifficultySelector>(ButtonName, t, TopCenter, new Vector2(0, 56), new Vector2(300, 64), "",
            nameof(DifficultySelector.Next), 3);
        selector.levels = [.. difficulties.All];
        selector.label = selector.GetComponentInChildren<Text>(includeInactive: true)!;
        selector.description = Label("DifficultyDescription", t, TopCenter, new Vector2(0, 132), new Vector2(330, 70), "", 2,
            TextAlign.Center, Palette.Ink, outline: false);
        selector.best = best;
        selector.ShowLastPlayed();
        return selector.GetComponent<Button>()!;
    }
}
