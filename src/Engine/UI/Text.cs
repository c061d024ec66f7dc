using System.Globalization;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.UI;

/// <summary>
/// A text label in the pixel font, drawn at a whole-number <see cref="fontSize"/> scale (2 for body text,
/// 3 for titles), optionally with a one-pixel dark outline so it reads over any ground.
/// </summary>
public sealed class Text : Graphic
{
    // Room for two floats as the invariant culture writes them ("-1.2345678E-38" is 14) and the slash.
    private const int FractionLength = 32;

    [SerializeField] private string _text = "";
    public int fontSize = 2;
    public TextAlign alignment = TextAlign.Left;
    public bool middle = true;
    public bool outline;
    // A counter that changes often (the health label at every hit) is written here rather than into a new string.
    [NonSerialized] private char[]? _chars;
    [NonSerialized] private int _charCount;
    [NonSerialized] private bool _inChars;

    public Text() => raycastTarget = false;

    /// <summary>What the label says. After <see cref="SetFraction"/> the string is made only when it is read here.</summary>
    public string text
    {
        get
        {
            if (_inChars)
            {
                _text = new string(_chars!, 0, _charCount);
                _inChars = false;
            }
            return _text;
        }
        set
        {
            _text = value;
            _inChars = false;
        }
    }

    /// <summary>The characters drawn: the same as <see cref="text"/>, read without making a string.</summary>
    public ReadOnlySpan<char> Characters => _inChars ? _chars.AsSpan(0, _charCount) : _text;

    /// <summary>
    /// Says "<paramref name="now"/>/<paramref name="most"/>", each number as <see cref="float.ToString()"/> writes
    /// it in the invariant culture, without allocating once the label has its characters.
    /// </summary>
    public void SetFraction(float now, float most)
    {
        var chars = _chars ??= new char[FractionLength];
        if (now.TryFormat(chars, out int first, default, CultureInfo.InvariantCulture) && first < chars.Length
            && most.TryFormat(chars.AsSpan(first + 1), out int second, default, CultureInfo.InvariantCulture))
        {
            chars[first] = '/';
            _charCount = first + 1 + second;
            _inChars = true;
            return;
        }
        text = string.Concat(now.ToString(CultureInfo.InvariantCulture), "/", most.ToString(CultureInfo.InvariantCulture));
    }

    internal override void OnCloned(Component source)
    {
        // The copier copies the stored string; a copy of a label written as characters must say what it said.
        var src = (Text)source;
        if (src._inChars) _text = src.text;
    }
}
