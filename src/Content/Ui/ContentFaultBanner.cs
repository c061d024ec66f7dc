using Emberwild.Content.Art;
using Emberwild.Engine.Core;
using Emberwild.Engine.UI;
using Microsoft.Xna.Framework;
using static Emberwild.Content.Ui.UiBuilder;

namespace Emberwild.Content.Ui;

/// <summary>
/// The strip across the top of the screen that says why an edited data file was refused; it outlives scene
/// loads and goes when a good file is read.
/// </summary>
public sealed class ContentFaultBanner
{
    private Text? _text;

    public const string Prefix = "NOT RELOADED: ";

    /// <summary>What the strip says, or null while it is hidden.</summary>
    public string? Shown => _text.Exists() && _text.gameObject.activeInHierarchy ? _text.text : null;

    public void Show(string message)
    {
        if (!_text.Exists()) _text = Build();
        _text.text = Prefix + message;
        _text.transform.root.gameObject.SetActive(true);
    }

    public void Hide()
    {
        if (_text.Exists()) _text.transform.root.gameObject.SetActive(false);
    }

    private static Text Build()
    {
        var canvas = Canvas("ContentFault", 1000);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        var strip = Rect("Strip", canvas.transform, TopLeft, Vector2.Zero, new Vector2(1280, 72));
        Image(strip, Sprites.White, Palette.RedDark);
        return Text(Rect("Message", strip.transform, TopLeft, new Vector2(12, 10), new Vector2(1256, 56)),
            "", 2, TextAlign.Left, Palette.ParchmentLight);
    }
}
