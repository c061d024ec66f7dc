using Emberwild.Content.Art;
using Emberwild.Content.Quests;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Emberwild.Game.Quests;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The quest panel at the top centre of the HUD (description, coin and reward, counter current/required, in one
/// row) with its animator, and the quest giver that fills it from <see cref="QuestBook"/>. It stays in the band of
/// the bars and the day count, so what lies just north of the player stays in view.
/// </summary>
public static class QuestPanelBuilder
{
    /// <summary>Panel's resting distance from the top of the screen, in canvas pixels.</summary>
    public const float RestY = 10f;
    /// <summary>Where the panel waits while closed: above the top edge.</summary>
    public const float HiddenY = -140f;
    public static readonly Vector2 Size = new(440, 60);

    /// <summary>The panel goes under <paramref name="hudRoot"/> (the HUD canvas); the giver hands quests to <paramref name="player"/>.</summary>
    public static QuestGiver Build(Transform hudRoot, GameObject player)
    {
        var giver = new GameObject("QuestGiver").AddComponent<QuestGiver>();
        giver.player = player;
        giver.quests = QuestBook.Fixed();
        giver.randomQuests = QuestBook.Pool();
        Panel(hudRoot, giver);
        return giver;
    }

    private static void Panel(Transform hudRoot, QuestGiver giver)
    {
        var rt = Rect("QuestPanel", hudRoot, TopCenter, new Vector2(0, RestY), Size);
        var frame = Image(rt, Sprites.Panel, null, ImageType.Sliced);
        frame.sliceBorder = Sprites.PanelBorder;
        frame.sliceScale = 2f;
        frame.raycastTarget = false;
        var go = rt.gameObject;
        giver.questUIPrefab = go;
        go.AddComponent<QuestUI>();
        // Never in the way of taps on the play area beneath.
        go.AddComponent<CanvasGroup>().blocksRaycasts = false;
        // Scaled time on purpose: the clips play in step with the completion routine's scaled waits.
        go.AddComponent<Animator>().runtimeAnimatorController = QuestPanelAnimation.Controller();

        var root = rt.transform;
        var middleLeft = new Vector2(0, 0.5f);
        var middleRight = new Vector2(1, 0.5f);
        giver.descriptionText = Label("Description", root, middleLeft, new Vector2(20, 0), new Vector2(236, 34), "", 2, TextAlign.Left, Palette.Ink, outline: false);
        var reward = Rect("Reward", root, middleRight, new Vector2(-86, 0), new Vector2(96, 36));
        Image(Rect("CoinIcon", reward.transform, middleLeft, Vector2.Zero, new Vector2(30, 30)), Sprites.CoinIcon).raycastTarget = false;
        giver.goldText = Label("GoldValue", reward.transform, middleLeft, new Vector2(36, 0), new Vector2(60, 36), "", 2, TextAlign.Left, Palette.Yellow);
        giver.counterText = Label("Counter", root, middleRight, new Vector2(-20, 0), new Vector2(64, 36), "", 2, TextAlign.Right, Palette.Ink, outline: false);
        var done = Label(QuestPanelAnimation.DoneLabel, root, new Vector2(0.5f, 1f), new Vector2(0, 36), new Vector2(200, 40), "DONE!", 3, TextAlign.Center, Palette.GreenPale);
        done.gameObject.SetActive(false);
    }
}
