using System.Text;
using Emberwild.Content.Loading;
using Emberwild.Engine.Core;
using Emberwild.Engine.Input;
using Emberwild.Engine.Platform;

namespace Emberwild.Content.Input;

/// <summary>
/// The player's own controls: controls.txt in the settings folder, in the bindings file's form, holding only the
/// actions and axis sides the player changed (the shipped bindings.txt stays as it is and gives the rest). A damaged
/// file plays with the defaults, with one warning; writes go through <see cref="DurableFile"/>.
/// </summary>
public static class PlayerBindingsFile
{
    public const string FileName = "controls.txt";

    /// <summary>The file beside the runtime's settings file (so each test host has its own).</summary>
    public static string PathFor(Runtime runtime) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(runtime.Settings.FilePath))!, FileName);

    /// <summary>The defaults with the player's changes over them; the defaults alone when there are none or the file is damaged.</summary>
    public static ActionMap Load(string path, ActionMap defaults)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return defaults;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Your controls file {path} is unreadable ({e.Message}); playing with the default controls");
            return defaults;
        }
        try { return Read(DataFile.Parse(text, FileName), defaults); }
        catch (DataFormatException e)
        {
            Log.Warning($"Your controls file {path} is damaged ({e.Message}); playing with the default controls");
            return defaults;
        }
    }

    public static ActionMap Read(DataFile file, ActionMap defaults)
    {
        var map = defaults;
        foreach (var block in file.Blocks("action"))
        {
            if (!defaults.ActionNames.Contains(block.Name)) throw block.Header.Fault($"no action named '{block.Name}'");
            var controls = new List<InputBinding>();
            Add(controls, block.List("keys"), BindingNames.Key, "key");
            Add(controls, block.List("mouse"), BindingNames.Mouse, "mouse button");
            Add(controls, block.List("gamepad"), BindingNames.Gamepad, "gamepad button");
            block.Done();
            map = Rebinding.With(map, new ControlRow(block.Name, 0), controls);
        }
        foreach (var block in file.Blocks("axis"))
        {
            if (defaults.AxisIndex(block.Name) < 0) throw block.Header.Fault($"no axis named '{block.Name}'");
            foreach (var (key, side) in new[] { ("positive", 1), ("negative", -1) })
            {
                if (!block.Has(key)) continue;
                var controls = new List<InputBinding>();
                Add(controls, block.List(key), BindingNames.Key, "key");
                map = Rebinding.With(map, new ControlRow(block.Name, side), controls);
            }
            block.Done();
        }
        file.Done();
        return map;
    }

    /// <summary>Keeps what differs from the defaults; with nothing left the file goes, so the defaults rule again.</summary>
    public static void Save(string path, ActionMap map, ActionMap defaults)
    {
        string text = Write(map, defaults);
        try
        {
            if (text.Length == 0) File.Delete(path);
            else DurableFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save your controls to {path} ({e.Message}); keeping them for this run only");
        }
    }

    /// <summary>The file's text for the rows that differ from the defaults ("" when none do).</summary>
    public static string Write(ActionMap map, ActionMap defaults)
    {
        var sb = new StringBuilder();
        foreach (var action in map.ActionNames)
        {
            var controls = map.Bindings(action);
            if (controls.SequenceEqual(defaults.Bindings(action))) continue;
            sb.Append("\n[action ").Append(action).Append("]\n");
            List(sb, "keys", controls.Where(b => b.Kind == BindingKind.Key));
            List(sb, "mouse", controls.Where(b => b.Kind == BindingKind.Mouse));
            List(sb, "gamepad", controls.Where(Rebinding.IsPad));
        }
        foreach (var axis in map.Axes)
        {
            var shipped = defaults.Axes[defaults.AxisIndex(axis.Name)];
            bool positive = !axis.Positive.SequenceEqual(shipped.Positive), negative = !axis.Negative.SequenceEqual(shipped.Negative);
            if (!positive && !negative) continue;
            sb.Append("\n[axis ").Append(axis.Name).Append("]\n");
            if (positive) List(sb, "positive", axis.Positive, always: true);
            if (negative) List(sb, "negative", axis.Negative, always: true);
        }
        if (sb.Length == 0) return "";
        return "# Your own controls, as the controls page set them: each block replaces that action's or axis side's controls\n" +
            "# in the game's bindings.txt. Delete this file (or press RESET on the page) for the defaults.\n" + sb;
    }

    private static void List(StringBuilder sb, string key, IEnumerable<InputBinding> controls, bool always = false)
    {
        var names = controls.Select(BindingNames.Label).ToArray();
        if (names.Length == 0 && !always) return;
        sb.Append(key).Append(" = ").Append(string.Join(", ", names)).Append('\n');
    }

    private static void Add(List<InputBinding> into, IReadOnlyList<DataValue> values, Func<string, InputBinding?> parse, string what)
    {
        foreach (var value in values)
        {
            var control = parse(value.Text) ?? throw value.Fault($"no {what} named '{value.Text}'");
            if (!into.Contains(control)) into.Add(control);
        }
    }
}
