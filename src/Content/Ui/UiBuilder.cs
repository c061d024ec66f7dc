/*
 * Creates UI objects and sets their layout, image and text. Rect and Fill make the rectangle,
 * Image and Text add a component to an existing one, and Label joins Rect and Text in one call.
 * Each returns what it made, so callers can go on setting it up. The y axis points down, so
 * offsets from a right or bottom edge must be negative to move inwards.
 */
using Emberwild.Engine.Core;
using Emberwild.Engine.Rendering;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;

namespace Emberwild.Content.Ui;

/// <summary>
/// Small builders for UI objects, so scene code reads like layout data. Positions are reference-canvas pixels
/// (1280×720, origin top left).
/// </summary>
public static class UiBuilder
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>
    /// Anchors are fractions of the parent, and y = 1 is its bottom edge.
    /// </summary>
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 0);

    public static Canvas Canvas(string name, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Stretch();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>An empty rectangle anchored at one point of its parent, with its pivot on the same point.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // Sharing one point makes the position a distance between matching corners: TopRight with
        // (-10, 10) puts the right edge 10 pixels in and the top edge 10 down.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        // As both anchors coincide, sizeDelta is the actual size here.
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle filling its parent, inset by <paramref name="inset"/> pixels on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>().Stretch();
        // On a stretched rectangle sizeDelta is the difference from the parent's size, so the
        // inset counts twice: 8 inside a 500 by 26 parent leaves 484 by 10.
        rt.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        return rt;
    }

    public static Image Image(RectTransform rt, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        // No colour means white, which leaves the sprite untinted.
        img.color = color ?? Color.White;
        img.type = type;
        return img;
    }

    public static Text Text(RectTransform rt, string text, int size = 2, TextAlign align = TextAlign.Left, Color? color = null, bool outline = true)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.color = color ?? Color.White;
        t.outline = outline;
        return t;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize = 2, TextAlign align = TextAlign.Left, Color? color = null, bool outline = true) =>
        Text(Rect(name, parent, anchor, position, size), text, fontSize, align, color, outline);
}
