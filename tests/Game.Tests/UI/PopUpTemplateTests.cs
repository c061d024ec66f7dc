/*
 * Checks how the pop-up templates look and move, first as installed by GameContent, then as live
 * copies made through PopUpFixture. Place is read from RectTransform.rect, in canvas units, and
 * fading from CanvasGroup.alpha. The animation tests stop partway through a pop-up's life, since
 * the object is gone once its time is up.
 */
using Emberwild.Content;
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.UI;

/// <summary>The game's pop-up templates: installed at their paths, readable over play, placed where they stand, rising and fading.</summary>
[Collection("Runtime")]
public sealed class PopUpTemplateTests
{
    [Fact]
    public void The_game_installs_both_templates_with_a_text_label_on_the_root()
    {
        using var host = new HeadlessHost();
        GameContent.Install(host.Runtime);

        var message = Resources.Load<GameObject>(PopUpMessagesSystem.MessageTemplatePath)!;
        var money = Resources.Load<GameObject>(PopUpMessagesSystem.MoneyTemplatePath)!;

        // The message sits on a panel drawn beneath its text; the money text carries its own outline.
        var components = message.GetComponents<Graphic>();
        Assert.IsType<Image>(components[0]);
        Assert.IsType<Text>(components[1]);
        var gold = money.GetComponent<Text>()!;
        Assert.True(gold.outline);
        Assert.Equal(Palette.Yellow, gold.color);
        // Neither pop-up may catch the pointer, or it would block clicks on whatever lies beneath
        // it while it shows.
        Assert.False(message.GetComponent<CanvasGroup>()!.blocksRaycasts);
        Assert.False(money.GetComponent<CanvasGroup>()!.blocksRaycasts);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1081, 720)]   // letterboxed: the world and the UI shrink to 960 × 540
    [InlineData(1400, 800)]
    public void A_message_is_drawn_at_the_centre_of_the_canvas_whatever_the_window(int width, int height)
    {
        using var f = PopUpFixture.Started(window: new Point(width, height));
        f.System.PopUpMessage("The inventory is full!");
        // The rectangle is in canvas units and stays centred on 640, 360, while transform.position
        // follows the window: at 1081 × 720 it is 540, 360.
        var rect = Assert.Single(f.Messages()).GetComponent<RectTransform>()!.rect;
        Assert.Equal(640f, rect.Center.X, 0);
        Assert.Equal(360f, rect.Center.Y, 0);
    }

    [Fact]
    public void A_message_holds_still_and_fades_out_only_at_the_end()
    {
        using var f = PopUpFixture.Started();
        f.System.PopUpMessage("The inventory is full!");
        var message = Assert.Single(f.Messages());
        var start = message.GetComponent<RectTransform>()!.rect;
        var group = message.GetComponent<CanvasGroup>()!;

        f.Host.Run(1.2f);
        Assert.Equal(start, message.GetComponent<RectTransform>()!.rect);
        Assert.Equal(1f, group.alpha);
        // 1.7 of the 1.8 seconds have now passed, so the fade is under way but the message has not
        // yet been removed.
        f.Host.Run(0.5f);
        Assert.InRange(group.alpha, 0.01f, 0.99f);
    }

    [Fact]
    public void A_money_pop_up_stands_above_its_world_point_then_rises_and_fades()
    {
        using var f = PopUpFixture.Started();
        // The camera moves to the same x as the pop-up's point, so that point falls on the middle
        // of the canvas.
        Camera().transform.position = new Vector3(2f, 0f, -10f);
        f.System.MoneyPopUpText(new Vector2(2f, 0f), 5);
        var popUp = Assert.Single(f.MoneyPopUps());
        var rect = popUp.GetComponent<RectTransform>()!;
        var group = popUp.GetComponent<CanvasGroup>()!;

        // Bottom centre on the point: the camera's centre is the canvas centre.
        Assert.Equal(640f, rect.rect.Center.X, 0);
        // Y plus Height is the lower edge, which must rest on the point at 360.
        Assert.Equal(360f, rect.rect.Y + rect.rect.Height, 0);

        // 18 of the pop-up's 24 steps. A lower edge above 340 means it has risen by more than 20
        // units from 360.
        f.Host.Step(18); // 0.3 s
        Assert.True(rect.rect.Y + rect.rect.Height < 340f, "risen");
        Assert.InRange(group.alpha, 0.01f, 0.99f);
        Assert.Equal(new Vector3(2f, 0f, 0f), popUp.transform.position); // only the drawing moves
    }

    /// <summary>
    /// Camera.main is looked up at each call and must exist; the fixture's scene creates one.
    /// </summary>
    private static Engine.Rendering.Camera Camera() => Engine.Rendering.Camera.main!;
}
