using Emberwild.Content.Loading;
using Emberwild.Engine.Input;
using Emberwild.Game.UI;

namespace Emberwild.Content.Input;

/// <summary>The words that name the player's controls, as templates (see <see cref="Prompts"/>).</summary>
/// <param name="TutorialCards">One card per tutorial step, in the steps' order.</param>
/// <param name="CampfireLesson">The campfire lesson's card, after the steps.</param>
/// <param name="InfoControls">The info panel's controls, its lines joined.</param>
/// <param name="WorldButtonSign">Beside the world button that Use presses now.</param>
public sealed record PromptTexts(IReadOnlyList<string> TutorialCards, string CampfireLesson, string InfoControls, string WorldButtonSign);

/// <summary>Reads prompts.txt; every template must name only actions and axes of the bindings.</summary>
public static class PromptFile
{
    public const string Name = "prompts.txt";

    public static PromptTexts Read(DataFile file, ActionMap bindings)
    {
        var tutorial = file.Single("tutorial");
        var cards = tutorial.All("card");
        if (cards.Count != TutorialManager.CompletedStep)
            throw tutorial.Fault($"the tutorial has {TutorialManager.CompletedStep} steps, one card each; this gives {cards.Count}");
        var cardTexts = cards.Select(c => Template(c, bindings)).ToArray();
        string campfire = Template(tutorial.Value("campfire"), bindings);
        tutorial.Done();

        var info = file.Single("info");
        string controls = string.Join("\n", info.All("line").Select(l => Template(l, bindings)));
        info.Done();

        var world = file.Single("world-button");
        string sign = Template(world.Value("sign"), bindings);
        world.Done();
        file.Done();
        return new PromptTexts(cardTexts, campfire, controls, sign);
    }

    /// <summary>A template's text, faulting at its place when it names what the bindings lack.</summary>
    public static string Template(DataValue value, ActionMap bindings) =>
        Prompts.Fault(value.Text, bindings) is { } problem ? throw value.Fault(problem) : value.Text;
}
