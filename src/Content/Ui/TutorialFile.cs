using Emberwild.Content.Loading;

namespace Emberwild.Content.Ui;

/// <summary>The tutorial's numbers, as tutorial.txt gives them.</summary>
/// <param name="WalkDistance">Units from the start that pass the first step.</param>
/// <param name="RevealClearance">How far the player must stand from a thing a step shows before it appears.</param>
/// <param name="WellDoneSeconds">How long the campfire lesson's well done stays.</param>
/// <param name="MaterialsMiddle">Units east of the start where the row of the lesson's materials is centred.</param>
/// <param name="MaterialsSpacing">Units between two of the lesson's materials along their row.</param>
public sealed record TutorialNumbers(float WalkDistance, float RevealClearance = 0f, float WellDoneSeconds = 0f,
    float MaterialsMiddle = 0f, float MaterialsSpacing = 0f);

/// <summary>Reads tutorial.txt.</summary>
public static class TutorialFile
{
    public const string Name = "tutorial.txt";

    public static TutorialNumbers Read(DataFile file)
    {
        var walk = file.Single("walk");
        var reveal = file.Single("reveal");
        var campfire = file.Single("campfire");
        var numbers = new TutorialNumbers(walk.Number("distance", 0.1f, 100), reveal.Number("clearance", 0, 10),
            campfire.Number("well-done-seconds", 0, 60), campfire.Number("materials-middle", -10, 10),
            campfire.Number("materials-spacing", 0.1f, 2));
        walk.Done();
        reveal.Done();
        campfire.Done();
        return numbers;
    }
}
