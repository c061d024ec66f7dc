/*
 * Drives real buttons through a headless host with simulated mouse input and checks three things:
 * when a click reaches its listeners, how by-name bindings behave when copied or misspelt, and how
 * the state tint is laid over the image's colour. MakeButton places each button at the same spot,
 * so a click at (150, 150) hits it. Tints are mostly read after a host step or mouse call, since
 * that is when the state has been brought up to date.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Engine.Tests.UI.UiKit;

namespace Emberwild.Engine.Tests.UI;

/// <summary>Buttons: clicks call their bindings by name, a button that is not pressable takes none, and state tints.</summary>
[Collection("Runtime")]
public sealed class ButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    /// <summary>The behaviour buttons are bound to by operation name.</summary>
    public sealed class Menu : Behaviour
    {
        public int plays;
        public void Play() => plays++;
    }

    private static Button MakeButton(GameObject parent, string name = "Play")
    {
        // Covers x 100 to 300 and y 100 to 180, which is why (150, 150) hits it and (900, 600)
        // misses.
        var go = Box(parent, name, 100, 100, 200, 80);
        return go.AddComponent<Button>();
    }

    [Theory]
    [InlineData("none", 1)]
    [InlineData("flag", 0)]
    [InlineData("group", 0)]
    public void A_button_that_is_not_pressable_ignores_clicks(string blockedBy, int expectedClicks)
    {
        var canvas = Canvas();
        var button = MakeButton(canvas);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        if (blockedBy == "flag") button.interactable = false;
        // The group sits on the canvas, not the button, so this case shows that a parent's setting
        // reaches down to it.
        if (blockedBy == "group") canvas.AddComponent<CanvasGroup>().interactable = false;

        _host.Click(150, 150);

        Assert.Equal(expectedClicks, clicks);
        // After a click that counted, the mouse still rests on the button, so it ends Highlighted
        // and not normal.
        var expectedState = expectedClicks == 0 ? SelectionState.Disabled : SelectionState.Highlighted;
        Assert.Equal(expectedState, button.currentState);
    }

    [Fact]
    public void Bindings_call_the_operation_by_name_and_point_at_the_copy_in_an_instance()
    {
        GameObject template;
        Menu templateMenu;
        using (_host.Runtime.TemplateScope())
        {
            template = Canvas("menu");
            templateMenu = template.AddComponent<Menu>();
            var button = MakeButton(template);
            button.onClick.AddPersistentListener(templateMenu, nameof(Menu.Play));
            // This listener throws if it is ever called, so the click below also proves that it
            // was not carried into the copy.
            button.onClick.AddListener(() => throw new InvalidOperationException("code listeners stay with the original"));
        }

        var copy = EngineObject.Instantiate(template);
        _host.Click(150, 150);

        Assert.Equal(1, copy.GetComponent<Menu>()!.plays);
        Assert.Equal(0, templateMenu.plays);
        // The count is 0 although the by-name binding has just run, so it does not include
        // persistent bindings.
        Assert.Equal(0, copy.GetComponentInChildren<Button>()!.onClick.listenerCount);
    }

    [Fact]
    public void A_broken_binding_is_logged_and_the_others_still_run()
    {
        var canvas = Canvas();
        var menu = canvas.AddComponent<Menu>();
        var button = MakeButton(canvas);
        // The misspelt binding is added first, so the good one can only run if the failure does
        // not end the call.
        button.onClick.AddPersistentListener(menu, "Plya");
        button.onClick.AddPersistentListener(menu, nameof(Menu.Play));

        _host.Click(150, 150);

        Assert.Equal(1, menu.plays);
        Assert.True(_host.Runtime.LogRecord.Contains("Play: Menu has no operation 'Plya'"));
    }

    [Fact]
    public void The_state_tints_the_graphic_over_its_own_colour()
    {
        var button = MakeButton(Canvas());
        var image = button.GetComponent<Image>()!;
        image.color = new Color(100, 200, 250);
        _host.Step();
        Assert.Equal(new Color(100, 200, 250), image.color);

        _host.Mouse(150, 150, false);
        Assert.Equal(new Color(96, 192, 240), image.color); // highlighted: 245/255
        _host.Mouse(150, 150, true);
        // Channels are cut down, not rounded: 200 × 200/255 is 156.9 and shows as 156.
        Assert.Equal(new Color(78, 156, 196), image.color); // pressed: 200/255
        _host.Mouse(900, 600, true);
        Assert.Equal(SelectionState.Pressed, button.currentState); // held, even off the button
        _host.Mouse(900, 600, false);
        Assert.Equal(new Color(100, 200, 250), image.color);

        image.color = new Color(10, 20, 30); // recoloured by game code: the new normal
        button.interactable = false;
        _host.Step();
        // The tint is worked from the new colour: 30 × 200/255 is 23.5, shown as 23, and alpha
        // falls to 128.
        Assert.Equal(new Color(7, 15, 23, 128), image.color);

        button.enabled = false;
        // No step comes between: disabling the component puts the untinted colour back at once.
        Assert.Equal(new Color(10, 20, 30), image.color);
    }

    [Fact]
    public void A_copy_of_a_tinted_button_starts_from_the_original_colour()
    {
        var canvas = Canvas();
        var button = MakeButton(canvas);
        button.GetComponent<Image>()!.color = new Color(100, 100, 100);
        button.interactable = false;
        _host.Step();

        // The source is showing its disabled tint when copied. Had the copy taken the shown colour
        // as its own, it would end darker than 100.
        var copy = EngineObject.Instantiate(button);
        copy.interactable = true;
        _host.Step();

        Assert.Equal(new Color(100, 100, 100), copy.GetComponent<Image>()!.color);
    }
}
