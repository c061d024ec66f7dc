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
    /// <summary>Each card's words, naming the keys or the gamepad buttons of the device in use (see Prompts).</summary>
    public static readonly string[] Steps =
    {
        "Walk away from the start: {Horizontal Vertical}.",
        "A flax plant has sprung up. Walk up to it and hit it bare-handed: [aim with {HorizontalShoot VerticalShoot}, or hold the {Aim} towards it|aim at it with {HorizontalShoot VerticalShoot}].",
        "An axe lies on the ground. Walk over it to pick it up.",
        "Open the inventory ({Inventory*}) and [drag the axe onto Equip. Or: {MenuUp MenuDown MenuLeft MenuRight} to the axe, {Submit}, then to Equip and {Submit} again|go with {MenuUp MenuDown MenuLeft MenuRight} to the axe, press {Submit}, then to Equip and {Submit} again].",
        "A tree has grown. Shut the inventory ({Inventory}) and swing the axe at it: aim with {HorizontalShoot VerticalShoot}[ or the {Aim}|].",
        "Pick up the pickaxe over there and put it on Equip: [drag it, or {Submit} on it and again on Equip|{Submit} on it and again on Equip].",
        "Shut the inventory and break the rock with the pickaxe: aim at it and swing.",
        "Cut the grain and pick it up, then open crafting ({Craft}) and craft bread: [click its card, or {Submit} on it|{Submit} on its card].",
        "Put the bread on Eat ([drag it, or |]{Submit} on it and again on Eat), then eat it: the eat button or {Eat}.",
    };

    /// <summary>The campfire lesson's card, shown once the steps are done (see <see cref="CampfireLesson"/>).</summary>
    public const string CampfireSteps =
        "Pick up the logs and stones, craft a campfire ({Craft}) and put it on Equip ({Inventory}). Then hold " +
        "{HorizontalShoot VerticalShoot} towards open ground, and let go to build it.";

    /// <summary>The tutorial's instruction cards, one per step, the closing card with its menu, and the campfire lesson's two cards.</summary>
    public sealed record Pieces(GameObject[] PopUps, GameObject Completed, FocusGroup CompletedMenu, GameObject Campfire, GameObject CampfireBuilt);

    public static Pieces Build()
    {
        var canvas = Canvas("TutorialUI", 30);
        var popUps = new GameObject[Steps.Length];
        for (int i = 0; i < Steps.Length; i++)
            popUps[i] = BottomCard("PopUp" + (i + 1), canvas.transform, $"STEP {i + 1} OF {Steps.Length}", Steps[i]);
        var (completed, menu) = Completed(canvas.transform);
        var campfire = BottomCard("CampfireLesson", canvas.transform, "ONE MORE THING: A CAMPFIRE", CampfireSteps);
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
