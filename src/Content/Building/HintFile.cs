using Emberwild.Content.Input;
using Emberwild.Content.Loading;
using Emberwild.Engine.Input;

namespace Emberwild.Content.Building;

/// <summary>Reads hints.txt: the words that teach building.</summary>
public static class HintFile
{
    public const string Name = "hints.txt";

    public static BuildHints Read(DataFile file, ActionMap bindings)
    {
        var build = file.Single("build");
        var hints = new BuildHints(PromptFile.Template(build.Value("hint"), bindings), build.Text("slot-caption"));
        build.Done();
        return hints;
    }
}

/// <param name="Hint">Shown while a buildable is on Equip: how to place and build it, naming the controls of the device in use.</param>
/// <param name="SlotCaption">The caption over the inventory's spare shelf slot.</param>
public sealed record BuildHints(string Hint, string SlotCaption);
