/*
 * Compares the controls table of README.md with the bindings the game loads, in both directions.
 * ControlRows cuts the table into rows, Controls lists the accepted spellings for each control of
 * an action or axis, and Says looks for one of them as a whole word. Mismatches joins these into a
 * list of problem messages, empty when the two agree. The tests run it once on the real pair, then
 * on a changed bindings file and on changed README rows, to prove that differences are noticed.
 */
using System.Text.RegularExpressions;
using Emberwild.Content.Loading;
using Emberwild.Engine.Input;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// README.md's controls table against bindings.txt: each row names its actions in a hidden
/// "&lt;!-- actions: Use --&gt;" comment, every control of those actions is written in the row, and every action and
/// axis of the file is named by some row.
/// </summary>
public partial class ReadmeControlsTests
{
    /// <summary>A table row of the README's Controls section: its actions and its visible text.</summary>
    public sealed record Row(string Name, IReadOnlyList<string> Actions, string Text);

    /// <summary>
    /// For "&lt;!-- actions: Horizontal Vertical --&gt;" group 1 is " Horizontal Vertical "; the
    /// surrounding blanks vanish when the names are split. The class [^&gt;] keeps a match from
    /// running past the comment's end into a later one.
    /// </summary>
    [GeneratedRegex(@"<!--\s*actions:([^>]*)-->")]
    private static partial Regex ActionsComment();

    public static IReadOnlyList<Row> ControlRows(string readme)
    {
        var rows = new List<Row>();
        var lines = readme.Split('\n');
        // TrimEnd also drops the carriage return that splitting on '\n' leaves behind in a file
        // with Windows line ends.
        int start = Array.FindIndex(lines, l => l.TrimEnd() == "## Controls");
        Assert.True(start >= 0, "README.md has no '## Controls' section");
        // The section ends at the next "## " heading. A "### " heading does not start with that
        // text, so tables under subheadings still count.
        for (int i = start + 1; i < lines.Length && !lines[i].StartsWith("## ", StringComparison.Ordinal); i++)
        {
            if (!lines[i].StartsWith('|')) continue;
            var comment = ActionsComment().Match(lines[i]);
            // The header and separator lines of the table carry no actions comment and fall out
            // here, as would a control row whose comment was forgotten; its actions are then
            // reported as named by no row.
            if (!comment.Success) continue;
            var actions = comment.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The comment is cut out before the search so that an action's name in it cannot pass
            // for a control written in the visible text.
            string text = lines[i].Remove(comment.Index, comment.Length);
            rows.Add(new Row(text.Split('|', StringSplitOptions.RemoveEmptyEntries)[0].Trim(), actions, text));
        }
        return rows;
    }

    /// <summary>How the README may write a control for players; the control's own name always counts too.</summary>
    public static IEnumerable<string> Spellings(InputBinding b)
    {
        // The label must come first, because Mismatches names a missing control by the first
        // spelling in its list.
        yield return BindingNames.Label(b);
        string label = BindingNames.Label(b);
        switch (b.Kind)
        {
            // W, A, S and D are separate bindings and each accepts "WASD", so that one word in the
            // row satisfies all four.
            case BindingKind.Key when label is "W" or "A" or "S" or "D": yield return "WASD"; break;
            case BindingKind.Key when label is "Up" or "Down" or "Left" or "Right": yield return "arrows"; yield return "arrow keys"; break;
            case BindingKind.Key when label == "Escape": yield return "Esc"; break;
            case BindingKind.Mouse: yield return label.ToLowerInvariant() + " click"; yield return label.ToLowerInvariant() + " mouse"; break;
            case BindingKind.Gamepad when label.StartsWith("DPad", StringComparison.Ordinal): yield return "d-pad"; break;
            case BindingKind.StickPush: yield return label.StartsWith("Left", StringComparison.Ordinal) ? "left stick" : "right stick"; break;
        }
    }

    private static IEnumerable<string> Spellings(StickAxis stick) =>
        [stick.ToString(), stick is StickAxis.LeftStickX or StickAxis.LeftStickY ? "left stick" : "right stick"];

    /// <summary>Every spelling of each control of an action or axis: the row must hold one of each.</summary>
    public static IEnumerable<IReadOnlyList<string>> Controls(ActionMap map, string name)
    {
        foreach (var b in map.Bindings(name)) yield return Spellings(b).ToList();
        foreach (var axis in map.Axes)
        {
            if (axis.Name != name) continue;
            // Both directions of an axis count, so a row that names only the positive key is
            // reported for the negative one.
            foreach (var b in axis.Positive.Concat(axis.Negative)) yield return Spellings(b).ToList();
            foreach (var s in axis.Sticks) yield return Spellings(s).ToList();
        }
    }

    /// <summary>The words as a whole: "Tab" is not found in "Shift+Tab", nor "A" in "Alt".</summary>
    public static bool Says(string text, string words) =>
        Regex.IsMatch(text, @"(?<![\w+])" + Regex.Escape(words) + @"(?![\w+])");

    public static IReadOnlyList<string> Mismatches(string readme, ActionMap map)
    {
        var problems = new List<string>();
        var rows = ControlRows(readme);
        var names = map.ActionNames.Concat(map.Axes.Select(a => a.Name)).ToList();
        foreach (var row in rows)
            foreach (var action in row.Actions)
            {
                // An unknown name is reported once and skipped, as it has no controls to look for.
                if (!names.Contains(action)) { problems.Add($"README row '{row.Name}' names '{action}', which bindings.txt lacks"); continue; }
                foreach (var spellings in Controls(map, action))
                    if (!spellings.Any(s => Says(row.Text, s)))
                        problems.Add($"README row '{row.Name}' lacks {spellings[0]} of {action}");
            }
        // The reverse check: a binding added to the file without a README row is caught here, not
        // by the loop above.
        foreach (var name in names)
            if (!rows.Any(r => r.Actions.Contains(name))) problems.Add($"no README controls row names {name}");
        return problems;
    }

    private static string Readme()
    {
        // Climbs from the test's output folder to the folder that holds the solution file; past
        // the drive's root Parent is null and the loop ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Emberwild.slnx"))) return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
        throw new DirectoryNotFoundException($"no Emberwild.slnx above {AppContext.BaseDirectory}");
    }

    [Fact]
    public void The_readme_controls_table_says_what_bindings_txt_binds() =>
        Assert.Empty(Mismatches(Readme(), GameDataLoader.LoadShipped().Bindings));

    [Fact]
    public void A_binding_changed_in_the_file_but_not_in_the_readme_is_reported()
    {
        using var copy = new DataFolderCopy();
        // Key E becomes R and RT joins A. The README still mentions A, so just the two new
        // controls are missing, reported in the order the bindings give them.
        copy.Edit("bindings.txt", "keys = E\ngamepad = A", "keys = R\ngamepad = A, RT");
        var problems = Mismatches(Readme(), GameDataLoader.Load(copy.Folder).Bindings);
        const string row = "README row 'press the world button beside you (talk to the druid, open a chest, pick a bush's berries)'";
        Assert.Equal([row + " lacks R of Use", row + " lacks RT of Use"], problems);
    }

    /// <summary>
    /// Each case edits one real row, and a null problem means the edit must be accepted: "Escape"
    /// is as good as "Esc". Turning "Alt+Enter" into "Enter" must fail, since a part of a key
    /// combination is not the combination.
    /// </summary>
    [Theory]
    [InlineData("| inventory <!-- actions: Inventory --> | I or Tab, or the gamepad's Y |", "I or Tab", "I",
        "README row 'inventory' lacks Tab of Inventory")]
    [InlineData("| pause menu (resume, music and effects volume, fullscreen, back to the title) <!-- actions: Pause --> | Esc or the gamepad's Start |",
        "Esc or", "Escape or", null)]
    [InlineData("| pause menu (resume, music and effects volume, fullscreen, back to the title) <!-- actions: Pause --> | Esc or the gamepad's Start |",
        "Esc or", "P or", "README row 'pause menu (resume, music and effects volume, fullscreen, back to the title)' lacks Escape of Pause")]
    [InlineData("| fullscreen <!-- actions: Fullscreen --> | F11 or Alt+Enter |", "Alt+Enter", "Enter", "README row 'fullscreen' lacks Alt+Enter of Fullscreen")]
    [InlineData("| move <!-- actions: Horizontal Vertical --> | WASD or the left stick |", "Horizontal Vertical", "Horizontal",
        "no README controls row names Vertical")]
    [InlineData("| eat <!-- actions: Eat --> |", "Eat", "Eat Drink", "README row 'eat' names 'Drink', which bindings.txt lacks")]
    public void An_edited_row_that_no_longer_says_what_the_file_binds_is_reported(string row, string from, string to, string? problem)
    {
        string readme = Readme();
        // Without this check a reworded README row would make the replacement do nothing, and the
        // case that expects no problem would pass without testing anything.
        Assert.Contains(row, readme);
        // The inner Replace works on the row alone, so the same words elsewhere in the README stay
        // as they are. It is case-sensitive: "Eat" changes in the comment while the visible "eat"
        // does not.
        var edited = readme.Replace(row, row.Replace(from, to));
        var problems = Mismatches(edited, GameDataLoader.LoadShipped().Bindings);
        if (problem == null) Assert.Empty(problems);
        else Assert.Equal([problem], problems);
    }
}
