namespace Emberwild.Engine.UI;

/// <summary>
/// A text label in the pixel font, drawn at a whole-number <see cref="fontSize"/> scale (2 for body text,
/// 3 for titles), optionally with a one-pixel dark outline so it reads over any ground.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 2;
    public TextAlign alignment = TextAlign.Left;
    public bool middle = true;
    public bool outline;

    public Text() => raycastTarget = false;
}
