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
/// The title's difficulty picker, shown by PLAY: a button per difficulty of difficulty.txt with its one-line
/// description beside it, and BACK. The title's best-day label shows the last difficulty played.
/// </summary>
public static class DifficultyPickerBuilder
{
    public const string Heading = "CHOOSE THE DIFFICULTY";
    private const float Row = 84f;
    private static readonly Vector2 ChoiceSize = new(240, 64);

    /// <summary>The button that chooses <paramref name="difficulty"/>, by its object's name.</summary>
    public static string ButtonName(string difficulty) => difficulty + "Button";

    public static DifficultyPicker Build(Transform titleRoot, Difficulties difficulties)
    {
        var canvas = Canvas("DifficultyCanvas", 35);
        Backdrop("Dim", canvas.transform);
        var panel = Card("DifficultyPanel", canvas.transform, Center, Vector2.Zero,
            new Vector2(900, 120 + Row * difficulties.All.Count + 90));
        var t = panel.transform;
        Label("Heading", t, TopCenter, new Vector2(0, 30), new Vector2(820, 44), Heading, 3, TextAlign.Center, Palette.Orange);

        var picker = titleRoot.gameObject.AddComponent<DifficultyPicker>();
        picker.panel = canvas.gameObject;
        var items = new List<Behaviour>();
        for (int i = 0; i < difficulties.All.Count; i++)
        {
            var level = difficulties.All[i];
            float y = 96 + Row * i;
            var choice = Button<DifficultyButton>(ButtonName(level.Name), t, TopLeft, new Vector2(40, y), ChoiceSize,
                level.Name.ToUpperInvariant(), nameof(DifficultyButton.Choose), 3);
            choice.difficulty = level.Name;
            choice.picker = picker;
            Label(level.Name + "Description", t, TopLeft, new Vector2(300, y + 14), new Vector2(570, 36), level.Description, 2,
                TextAlign.Left, Palette.Ink, outline: false);
            items.Add(choice.GetComponent<Button>()!);
        }
        var back = Button("DifficultyBack", t, new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(240, 60), "BACK", picker,
            nameof(DifficultyPicker.Back), 3);
        items.Add(back);
        picker.choices = Focus(canvas.gameObject, back, [.. items]);
        canvas.gameObject.SetActive(false);
        return picker;
    }

    /// <summary>The title's best-day label reads the best of the difficulty last played, which a quick start plays too.</summary>
    public static void ShowLastPlayed(MenuHighscore label, Difficulties difficulties)
    {
        var level = difficulties.Find(RunDifficulty.LastPlayed()) ?? difficulties.Classic;
        RunDifficulty.current = level.Name;
        label.key = level.HighscoreKey;
        label.caption = level.HighscoreCaption;
    }
}
