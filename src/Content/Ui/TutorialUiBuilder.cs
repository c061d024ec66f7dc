using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The tutorial's instructions, one card per step at the top of the screen with the keys and mouse actions
/// to use, and the completion panel with the ways on (play the game, back to the title).
/// </summary>
public static class TutorialUiBuilder
{
    /// <summary>The tutorial's instruction cards, one per step, and the closing card.</summary>
    public sealed record Pieces(GameObject[] PopUps, GameObject Completed);

    public static Pieces Build()
    {
        var canvas = Canvas("TutorialUI", 30);
        var cards = GameContent.Data.Prompts.TutorialCards;
        var popUps = new GameObject[cards.Count];
        for (int i = 0; i < cards.Count; i++) popUps[i] = PopUp(canvas.transform, i, cards);
        return new Pieces(popUps, Completed(canvas.transform));
    }

    private static GameObject PopUp(Transform root, int step, IReadOnlyList<string> cards)
    {
        // At the bottom, between the two sticks, clear of the bars and the buttons above.
        var card = Card("PopUp" + (step + 1), root, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(760, 112));
        card.gameObject.GetComponent<Image>()!.raycastTarget = false;
        Label("Step", card.transform, TopCenter, new Vector2(0, 18), new Vector2(700, 26), $"STEP {step + 1} OF {cards.Count}", 2, TextAlign.Center, Palette.BrownDark, outline: false);
        PromptLabels.Follow(Label("Instruction", card.transform, TopCenter, new Vector2(0, 44), new Vector2(700, 56), "", 2, TextAlign.Center,
            Palette.Ink, outline: false), cards[step]);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    private static GameObject Completed(Transform root)
    {
        var panel = Backdrop("TutorialCompleted", root, 0.55f);
        var card = Card("Card", panel.transform, Center, Vector2.Zero, new Vector2(640, 330));
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 36), new Vector2(580, 50), "WELL DONE!", 4, TextAlign.Center, Palette.Orange);
        Label("Text", t, TopCenter, new Vector2(0, 110), new Vector2(560, 70),
            "You know the basics. Now gather, craft, keep warm and survive as many nights as you can.", 2, TextAlign.Center, Palette.Ink, outline: false);
        var size = new Vector2(240, 64);
        var play = Button<PlayButton>("PlayGame", t, new Vector2(0.5f, 1f), new Vector2(-134, -34), size, "PLAY", nameof(PlayButton.Play), 3);
        var title = Button<BackToMenuButton>("BackToMenu", t, new Vector2(0.5f, 1f), new Vector2(134, -34), size, "TITLE", nameof(BackToMenuButton.BackToMenu), 3);
        Focus(panel.gameObject, null, play.GetComponent<Button>()!, title.GetComponent<Button>()!);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
