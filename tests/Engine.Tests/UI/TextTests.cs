/*
 * Checks a Text label that can be written either as a string or as two numbers through
 * SetFraction, and read through text or Characters. Both ways of reading must agree, the latest
 * write wins, and a copy keeps its own numbers. The label needs the runtime of the headless host,
 * so the host is created first.
 */
using System.Globalization;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;

namespace Emberwild.Engine.Tests.UI;

/// <summary>A label written as two numbers reads, draws and copies as the string it stands for.</summary>
[Collection("Runtime")]
public sealed class TextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so this has to stay below the host.
    /// </summary>
    private readonly Text _label = new GameObject("label").AddComponent<Text>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(87.5f, 100f, "87.5/100")]
    [InlineData(99983.25f, 100000f, "99983.25/100000")]
    [InlineData(-5f, 0.1f, "-5/0.1")]
    [InlineData(float.Epsilon, 1e7f, "1E-45/10000000")]
    [InlineData(-float.MaxValue, float.MaxValue, "-3.4028235E+38/3.4028235E+38")] // the longest a float writes
    [InlineData(float.NaN, float.PositiveInfinity, "NaN/Infinity")]
    public void Two_numbers_read_as_the_invariant_culture_writes_them_whatever_the_players_culture(float now, float most, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a label formatted with the current culture would show
        // 87,5/100 and fail. The finally block puts the old culture back for later tests.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("0,5", 0.5f.ToString()); // the culture does write a decimal comma
            _label.SetFraction(now, most);
            Assert.Equal(shown, _label.Characters.ToString());
            Assert.Equal(shown, _label.text);
            // Read again because asking for text must leave the characters as they were.
            Assert.Equal(shown, _label.Characters.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Whichever_was_written_last_is_what_the_label_says()
    {
        _label.SetFraction(1f, 2f);
        _label.text = "as authored";
        Assert.Equal("as authored", _label.Characters.ToString());

        _label.SetFraction(3f, 4f);
        Assert.Equal("3/4", _label.text);
    }

    [Fact]
    public void A_copy_of_a_label_written_as_numbers_says_the_same_and_goes_its_own_way()
    {
        _label.SetFraction(30f, 50f);
        var copy = EngineObject.Instantiate(_label.gameObject).GetComponent<Text>()!;
        Assert.Equal("30/50", copy.text);

        copy.SetFraction(1f, 50f);
        Assert.Equal("30/50", _label.Characters.ToString());
        Assert.Equal("1/50", copy.Characters.ToString());
    }

    [Fact]
    public void Writing_new_numbers_and_reading_the_characters_allocate_nothing()
    {
        // Written once before measuring, so only rewriting is counted. Each pass then lowers the
        // number by 0.75, so each write brings a new value: 99.25, 98.5 and so on.
        _label.SetFraction(100f, 100f);
        int length = 0;
        float now = 100f;

        long bytes = AllocationMeter.Least(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                _label.SetFraction(now -= 0.75f, 100f);
                length += _label.Characters.Length;
            }
        });

        Assert.Equal(0, bytes);
        Assert.True(length > 0);
    }
}
