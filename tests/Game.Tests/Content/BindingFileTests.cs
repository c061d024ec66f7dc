/*
 * Checks that the shipped bindings load with the expected controls, that installing the content
 * hands that same map to the input, and that faults are reported at their place. A fault case
 * makes one edit in a temporary copy of the data folder, loads it and compares the whole message.
 * The expected messages carry line numbers of the shipped bindings.txt, so adding or moving lines
 * there means updating them here.
 */
using Emberwild.Content.Input;
using Emberwild.Content.Loading;
using Emberwild.Engine.Input;
using Emberwild.Game.Names;

namespace Emberwild.Game.Tests.Content;

/// <summary>bindings.txt: read into the action map the content installs, and every fault in it found at its place.</summary>
public class BindingFileTests
{
    /// <summary>
    /// Joins the labels in the map's own order, so the checks cover order as well as content; a
    /// chord such as Alt+Enter is one label.
    /// </summary>
    private static string Labels(ActionMap map, string action) => string.Join(" ", map.Bindings(action).Select(BindingNames.Label));

    [Fact]
    public void The_shipped_bindings_read_as_written_and_every_action_the_code_asks_for_has_a_control()
    {
        var map = GameDataLoader.LoadShipped().Bindings;
        Assert.Equal("I Tab Y", Labels(map, ActionNames.Inventory));
        Assert.Equal("F11 Alt+Enter", Labels(map, EngineActions.Fullscreen));
        Assert.Equal("Up DPadUp LeftStickUp", Labels(map, EngineActions.MenuUp));
        Assert.Equal("Right", Labels(map, EngineActions.Aim));
        Assert.All(BindingFile.Actions, a => Assert.NotEmpty(map.Bindings(a)));
        // Compares names in sequence, so the axes must also stand in the order the engine lists
        // them.
        Assert.Equal(EngineActions.Axes, map.Axes.Select(a => a.Name));
    }

    [Fact]
    public void Installing_the_content_hands_its_bindings_to_the_running_input()
    {
        // The host starts with an empty map, so the bindings found afterwards can only have come
        // from Install.
        using var host = new Engine.Platform.HeadlessHost(actions: ActionMap.Empty);
        var content = GameDataLoader.LoadShipped();
        Emberwild.Content.GameContent.Install(host.Runtime, content);
        Assert.Same(content.Bindings, host.Runtime.Input.Actions);
    }

    public static TheoryData<string, string, string> Faults => new()
    {
        { "keys = I, Tab", "keys = I, Tabb", "bindings.txt line 50, column 11: no key named 'Tabb'" },
        { "keys = I, Tab", "keys = I, tab", "bindings.txt line 50, column 11: no key named 'tab'" },
        { "keys = I, Tab", "keys = I, 9", "bindings.txt line 50, column 11: no key named '9'" },
        { "keys = F11, Alt+Enter", "keys = F11, Meta+Enter", "bindings.txt line 79, column 13: no key named 'Meta+Enter'" },
        { "keys = I, Tab", "keys = I, I", "bindings.txt line 50, column 11: 'I' is listed twice" },
        { "gamepad = RB", "gamepad = RightShoulder", "bindings.txt line 59, column 11: no gamepad button named 'RightShoulder'" },
        { "mouse = Right", "mouse = Back", "bindings.txt line 37, column 9: no mouse button named 'Back'" },
        { "stick = LeftStickX", "stick = LeftStickZ", "bindings.txt line 17, column 9: no stick axis named 'LeftStickZ'" },
        { "[action Craft]", "[action Crafting]", "bindings.txt line 53, column 9: no action named 'Crafting' (the code asks for MenuUp, MenuDown, MenuLeft, MenuRight, Submit, Cancel, Next, Previous, Click, Aim, Fullscreen, FastForward, Use, Inventory, Craft, Eat, Pause, Throw, FreeGold, QuickStart, Map, MapZoomIn, MapZoomOut)" },
        { "[action Craft]", "[action Eat]", "bindings.txt line 57, column 9: action Eat is given twice (first on line 53)" },
        { "[action QuickStart]\nkeys = Space", "", "bindings.txt line 1, column 1: missing [action QuickStart]: the code asks for it" },
        { "[axis VerticalShoot]", "[axis Vertical]", "bindings.txt line 30, column 7: axis Vertical is given twice (first on line 19)" },
        { "[action FreeGold]\nkeys = G", "[action FreeGold]", "bindings.txt line 67, column 1: action FreeGold has no keys, mouse buttons or gamepad buttons" },
        { "keys = G", "keys = G\nkey = H", "bindings.txt line 69, column 1: unknown field 'key' in action FreeGold" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_the_bindings_stops_the_load_at_its_place(string from, string to, string message)
    {
        using var copy = new DataFolderCopy();
        // Edit returns the copy itself, and Fault then loads the folder and fails the test if the
        // load succeeds.
        Assert.Equal(message, copy.Edit(BindingFile.Name, from, to).Fault());
    }
}
