using Emberwild.Content.Art;
using Emberwild.Content.Input;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.UI;
using Emberwild.Game.Names;
using Emberwild.Game.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.MenuBuilder;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The controls page over the pause menu: two columns of rows (the action or axis side, its keys, its pad
/// controls), a line for clash warnings and the page's own notes, when the touch sticks show, reset and back.
/// </summary>
public static class ControlsPageBuilder
{
    // The pad's column is the widest: the menu moves read "D-pad right, L-stick right" on one line.
    private const float MostRowHeight = 34f, TitleWidth = 156f, KeyWidth = 190f, PadWidth = 224f, ColumnGap = 20f, Top = 78f;
    /// <summary>Under the rows: the warning line, the buttons and the frame.</summary>
    private const float Foot = 116f;
    private const float ColumnWidth = TitleWidth + 8f + KeyWidth + 8f + PadWidth;
    // Nearly the whole screen: every row's controls read on one line, the title's two columns side by side.
    private static readonly Vector2 CardSize = new(2 * ColumnWidth + ColumnGap + 48f, 700);

    public static ControlsPage Build()
    {
        var canvas = Canvas("ControlsCanvas", 70);
        var page = canvas.gameObject.AddComponent<ControlsPage>();
        var panel = Backdrop("ControlsPanel", canvas.transform, 0.6f);
        page.panel = panel.gameObject;
        var card = Card("Card", panel.transform, Center, Vector2.Zero, CardSize);
        var t = card.transform;
        Label("Title", t, TopCenter, new Vector2(0, 22), new Vector2(600, 44), "CONTROLS", 4, TextAlign.Center, Palette.Orange);
        Label("Heads", t, TopCenter, new Vector2(0, 56), new Vector2(900, 20), "press a control to change it: the keyboard's on the left, the gamepad's on the right",
            2, TextAlign.Center, Palette.BrownDark, outline: false);

        var defaults = GameContent.Data.Bindings;
        var rows = Rebinding.Rows(defaults);
        int perColumn = (rows.Count + 1) / 2;
        // The rows share what the page has between its heading and its foot, so an added action never runs into the buttons.
        float rowHeight = MathF.Floor(MathF.Min(MostRowHeight, (CardSize.Y - Top - Foot) / perColumn));
        page.rows = rows.ToArray();
        page.fixedRows = [.. Rebinding.MenuActions, ActionNames.Pause];
        page.keyLabels = new Text[rows.Count];
        page.padLabels = new Text[rows.Count];
        var items = new List<Behaviour>();
        var keys = new Button[rows.Count];
        var pads = new Button[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            float x = 24f + (i / perColumn) * (ColumnWidth + ColumnGap), y = Top + (i % perColumn) * rowHeight;
            Label("Row" + i, t, TopLeft, new Vector2(x, y), new Vector2(TitleWidth, rowHeight - 4), ControlsPage.Title(rows[i]), 2,
                TextAlign.Left, Palette.Ink, outline: false);
            keys[i] = Control(page, t, i, pad: false, new Vector2(x + TitleWidth + 8f, y), new Vector2(KeyWidth, rowHeight - 4));
            pads[i] = Control(page, t, i, pad: true, new Vector2(x + TitleWidth + 16f + KeyWidth, y), new Vector2(PadWidth, rowHeight - 4));
            page.keyLabels[i] = keys[i].GetComponentInChildren<Text>(includeInactive: true)!;
            page.padLabels[i] = pads[i].GetComponentInChildren<Text>(includeInactive: true)!;
            keys[i].interactable = page.CanRebind(rows[i], pad: false);
            pads[i].interactable = page.CanRebind(rows[i], pad: true);
        }
        for (int i = 0; i < rows.Count; i++) if (keys[i].interactable) items.Add(keys[i]);
        for (int i = 0; i < rows.Count; i++) if (pads[i].interactable) items.Add(pads[i]);

        page.warning = Label("Warning", t, TopCenter, new Vector2(0, Top + perColumn * rowHeight + 6f), new Vector2(CardSize.X - 60f, 24), "", 2,
            TextAlign.Center, Palette.Orange, outline: false);
        var size = new Vector2(270, 52);
        var sticks = Button("TouchSticks", t, new Vector2(0.5f, 1f), new Vector2(-300, -24), size, "TOUCH STICKS: AUTO", page, nameof(ControlsPage.NextTouchSticks));
        page.touchSticksLabel = sticks.GetComponentInChildren<Text>(includeInactive: true)!;
        var reset = Button("Reset", t, new Vector2(0.5f, 1f), new Vector2(0, -24), size, "RESET TO DEFAULTS", page, nameof(ControlsPage.ResetToDefaults));
        var back = Button("Back", t, new Vector2(0.5f, 1f), new Vector2(300, -24), size, "BACK", page, nameof(ControlsPage.Back), 3);
        items.Add(sticks);
        items.Add(reset);
        items.Add(back);
        var group = Focus(panel.gameObject, back, [.. items]);
        group.spatial = true;
        group.firstFocus = items.Count - 1; // BACK: a stray Enter leaves the page as it was

        var listen = Backdrop("Listening", canvas.transform, 0.5f);
        var note = Card("Card", listen.transform, Center, Vector2.Zero, new Vector2(760, 120));
        page.listeningLabel = Label("Ask", note.transform, Center, Vector2.Zero, new Vector2(700, 60), "", 2, TextAlign.Center, Palette.Ink, outline: false);
        // A menu with no controls of its own: the focus (and so the arrows, Enter and Esc) stays off the page beneath.
        Focus(listen.gameObject, null);
        page.listening = listen.gameObject;

        page.defaults = defaults;
        page.save = map => PlayerBindingsFile.Save(PlayerBindingsFile.PathFor(Runtime.Current), map, defaults);
        panel.gameObject.SetActive(false);
        listen.gameObject.SetActive(false);
        return page;
    }

    private static Button Control(ControlsPage page, Transform card, int row, bool pad, Vector2 at, Vector2 size)
    {
        var button = Button<ControlsPageButton>((pad ? "Pad" : "Key") + row, card, TopLeft, at, size,
            "", nameof(ControlsPageButton.Listen));
        button.page = page;
        button.row = row;
        button.pad = pad;
        return button.GetComponent<Button>()!;
    }
}
