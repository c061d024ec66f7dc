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
    /// <summary>The tutorial's instruction cards, one per step, the closing card with its menu, and the campfire lesson's two cards.</summary>
    public sealed record Pieces(GameObject[] PopUps, GameObject Completed, FocusGroup CompletedMenu, GameObject Campfire, GameObject CampfireBuilt);

    public static Pieces Build()
    {
        var canvas = Canvas("TutorialUI", 30);
        var words = GameContent.Data.Prompts;
        var cards = words.TutorialCards;
        var popUps = new GameObject[cards.Count];
        for (int i = 0; i < cards.Count; i++)
            popUps[i] = BottomCard("PopUp" + (i + 1), canvas.transform, $"STEP {i + 1} OF {cards.Count}", cards[i]);
        var (completed, menu) = Completed(canvas.transform);
        var campfire = BottomCard("CampfireLesson", canvas.transform, "ONE MORE THING: A CAMPFIRE", words.CampfireLesson);
        var built = BottomCard("CampfireBuilt", canvas.transform, "WELL DONE!", "Your fire keeps you warm, and the night's ghosts stay out of its light.");
        return new Pieces(popUps, completed, menu, campfire, built);
    }

    private static GameObject BottomCard(string name, Transform root, string heading, string template)
    {
        // At the bottom, between the two sticks, clear of the bars and the buttons above.
        var card = Card(name, root, new Vector2(0.5f, 1f), new Vector2(0, -12), new Vector2(760, 112));
        card.gameObject.GetComponent<Image>()!.raycastTarget = false;
        Label("Step", card.transform, TopCenter, new Vector2(0, 18), new Vector2(700, 26), heading, 2, TextAlign.Center, Palette.BrownDark, outline: false);
        PromptLabels.Follow(Label("Instruction", card.transform, TopCenter, new Vector2(0, 44), new Vector2(700, 56), "", 2, TextAlign.Center,
            Palette.Ink, outline: false), template);
        card.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>
    /// A low card in the top band between the bars and the gold, with no backdrop: the campfire lesson is played
    /// beneath it, so it leaves the play area, the open inventory or crafting panel and the cards at the bottom in view.
    /// </summary>
    private static (GameObject Panel, FocusGroup Menu) Completed(Transform root)
    {
        var card = Card("TutorialCompleted", root, TopCenter, new Vector2(62, 8), new Vector2(590, 104));
        var t = card.transform;
        Label("Title", t, TopLeft, new Vector2(26, 20), new Vector2(290, 34), "TUTORIAL DONE!", 3, TextAlign.Left, Palette.Orange);
        var size = new Vector2(124, 44);
        var play = Button<PlayButton>("PlayGame", t, TopRight, new Vector2(-158, 14), size, "PLAY", nameof(PlayButton.Play), 3);
        var title = Button<BackToMenuButton>("BackToMenu", t, TopRight, new Vector2(-22, 14), size, "TITLE", nameof(BackToMenuButton.BackToMenu), 3);
        Label("Text", t, TopCenter, new Vector2(0, 64), new Vector2(540, 24),
            "You know the basics. Now survive the nights!", 2, TextAlign.Center, Palette.Ink, outline: false);
        var menu = Focus(card.gameObject, null, play.GetComponent<Button>()!, title.GetComponent<Button>()!);
        card.gameObject.SetActive(false);
        return (card.gameObject, menu);
    }
}
