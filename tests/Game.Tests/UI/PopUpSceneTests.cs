/*
 * Runs the pop-up system in the complete game scene, where it is reached through
 * PopUpMessagesSystem.instance as game code would. xUnit builds a new object for each test, so the
 * constructor and Dispose give each one a fresh host with the content installed and the scene
 * loaded. The tests compare canvas sorting orders: messages lie above the HUD, gold pop-ups below
 * it.
 */
using Emberwild.Content;
using Emberwild.Content.Ui;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Player;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Game.Tests.UI;

/// <summary>The pop-up system in the real game scene: found by its registry, messages above the HUD, gold pop-ups in the world.</summary>
[Collection("Runtime")]
public sealed class PopUpSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PopUpSceneTests()
    {
        // Content goes in first because the scene can be loaded by name only once it is
        // registered. The step afterwards lets the components start.
        GameContent.Install(_host.Runtime);
        _host.Runtime.Scenes.LoadNow("SampleScene");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_inventory_full_message_shows_over_the_HUD_for_1_8_s()
    {
        var system = PopUpMessagesSystem.instance!;
        system.PopUpMessage("The inventory is full!");

        var canvas = system.canvas.gameObject.GetComponent<Canvas>()!;
        var hud = PlayerController.instance!.goldTextValue.GetComponentInParent<Canvas>()!;
        Assert.True(canvas.sortingOrder > hud.sortingOrder);
        // New messages are added at the end, so the last child is the one just shown. The
        // reference is kept to ask later whether it still exists.
        var message = system.canvas.GetChild(system.canvas.childCount - 1).gameObject;
        Assert.Equal("The inventory is full!", message.GetComponent<Text>()!.text);
        Assert.Same(PlayerController.instance.goldTextValue, system.currentMoneyText);

        _host.Run(1.8f);
        Assert.False(message.Exists());
        Assert.Equal(0, _host.Runtime.ErrorCount);
    }

    [Fact]
    public void A_gold_pop_up_stands_in_the_world_under_every_panel()
    {
        PopUpMessagesSystem.instance!.MoneyPopUpText(new Vector2(1f, 1f), 12);
        _host.Step();
        // The pattern skips objects without a label and labels that are not in world space; Single
        // fails unless exactly one remains.
        var popUp = _host.Runtime.SceneObjects.Single(o => o.Exists() && o.GetComponent<PopUpLabel>() is { worldSpace: true });
        Assert.Equal("+12", popUp.GetComponent<Text>()!.text);
        Assert.Equal(PopUpTemplates.MoneyCanvasOrder, popUp.GetComponent<Canvas>()!.sortingOrder);
        Assert.True(PopUpTemplates.MoneyCanvasOrder < PlayerController.instance!.goldTextValue.GetComponentInParent<Canvas>()!.sortingOrder);
    }
}
