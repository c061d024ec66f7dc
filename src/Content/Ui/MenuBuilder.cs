/*
 * Assembles the menu widgets that the screen builders place: buttons, cards, backdrops, sliders
 * and the focus frame. Both public Button overloads get their look from the private one and add
 * only the press listener, on a given target or on a component they create. Nothing is kept
 * between calls; each method adds objects under the parent or owner it is given and returns the
 * part the caller goes on to wire. Focus takes finished widgets, so it comes after the calls that
 * make them.
 */
using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>Menu parts shared by the title, the death panel, the video panels and the pause menu.</summary>
public static class MenuBuilder
{
    /// <summary>A wooden button with a centred label, whose press calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Behaviour target, string operation, int fontSize = 2)
    {
        // The int in seventh place selects the private overload, which builds the button without a
        // listener.
        var button = Button(name, parent, anchor, position, size, label, fontSize);
        // The handler is bound by its name as a string, so callers pass nameof to let a rename
        // carry through.
        button.onClick.AddPersistentListener(target, operation);
        return button;
    }

    /// <summary>A button whose menu component <typeparamref name="T"/> sits on the button itself and handles its press.</summary>
    public static T Button<T>(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        string operation, int fontSize = 2) where T : Behaviour, new()
    {
        var button = Button(name, parent, anchor, position, size, label, fontSize);
        // T goes on the button's own object, so a caller holding only T can still reach the Button
        // with GetComponent.
        var component = button.gameObject.AddComponent<T>();
        button.onClick.AddPersistentListener(component, operation);
        return component;
    }

    private static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, int fontSize)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var face = Image(rt, Sprites.MenuButton, null, ImageType.Sliced);
        face.sliceBorder = Sprites.ButtonBorder;
        face.sliceScale = 3f;
        var button = rt.gameObject.AddComponent<Button>();
        Text(Fill("Label", rt.transform), label, fontSize, TextAlign.Center, Palette.ParchmentLight);
        return button;
    }

    /// <summary>A parchment card (the wooden frame) of the given size.</summary>
    public static RectTransform Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, anchor, position, size);
        var frame = Image(rt, Sprites.Panel, null, ImageType.Sliced);
        frame.sliceBorder = Sprites.PanelBorder;
        frame.sliceScale = 3f;
        return rt;
    }

    /// <summary>A darkened full-screen backdrop that also keeps clicks off whatever lies beneath.</summary>
    public static RectTransform Backdrop(string name, Transform parent, float opacity = 0.7f)
    {
        var rt = Fill(name, parent);
        // Multiplying scales alpha and the colour channels together: at 0.7 this is about (7, 5,
        // 14, 178). The image stays a raycast target, which is what stops the clicks; a caller
        // wanting only the dimming must turn that off.
        Image(rt, Sprites.White, new Color(10, 8, 20) * opacity);
        return rt;
    }

    /// <summary>Makes <paramref name="owner"/> a keyboard and gamepad menu over <paramref name="items"/>.</summary>
    public static FocusGroup Focus(GameObject owner, Button? back, params Behaviour[] items)
    {
        var group = owner.AddComponent<FocusGroup>();
        // The order of the items is the order in which the keys walk them.
        group.items.AddRange(items);
        group.back = back;
        // The one-pixel size and centre position are only a start, as the frame stays inactive
        // here and is handed to the group. It takes no clicks, so it can't block the item it
        // surrounds.
        var frame = Rect("FocusFrame", owner.transform, Center, Vector2.Zero, Vector2.One);
        var ring = Image(frame, Sprites.FocusFrame, null, ImageType.Sliced);
        ring.sliceBorder = Sprites.FocusBorder;
        ring.sliceScale = 3f;
        ring.raycastTarget = false;
        frame.gameObject.SetActive(false);
        group.focusFrame = frame;
        return group;
    }

    /// <summary>A labelled 0..1 slider whose changes call <paramref name="operation"/> with the value.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label,
        Behaviour target, string operation)
    {
        var row = Rect(name, parent, anchor, position, size);
        // Caption and track share the row's width as 40% on the left and 58% on the right; a 480
        // wide row gives 192 and 278.4, with a gap of 9.6 between them.
        Label("Caption", row.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size.X * 0.4f, size.Y), label, 2, TextAlign.Left, Palette.Ink, outline: false);
        var track = Rect("Track", row.transform, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(size.X * 0.58f, 30));
        var well = Image(track, Sprites.BarFrame, null, ImageType.Sliced);
        well.sliceBorder = Sprites.BarBorder;
        well.sliceScale = 2f;
        // The inset is the border times 2 to match the well's sliceScale, so the fill lies inside
        // the drawn frame. Change both together, and the handle area below with them.
        var fill = Image(Fill("Fill", track.transform, Sprites.BarBorder * 2f), Sprites.HungerFill, null, ImageType.Filled);
        fill.raycastTarget = false;
        var area = Fill("HandleArea", track.transform, Sprites.BarBorder * 2f);
        var handle = Rect("Handle", area.transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(18, 38));
        handle.pivot = new Vector2(0.5f, 0.5f);
        var knob = Image(handle, Sprites.MenuButton, null, ImageType.Sliced);
        knob.sliceBorder = Sprites.ButtonBorder;
        knob.sliceScale = 2f;
        knob.raycastTarget = false;
        // The slider sits on the track, not the row, and the fill and knob ignore raycasts so that
        // presses reach the track. The caller gets this component and sets its starting value.
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillImage = fill;
        slider.handleRect = handle;
        slider.onValueChanged.AddPersistentListener(target, operation);
        return slider;
    }
}
