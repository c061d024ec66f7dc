using Emberwild.Content.Loading;

namespace Emberwild.Content.Ui;

/// <summary>The tutorial's numbers, as tutorial.txt gives them.</summary>
/// <param name="WalkDistance">Units from the start that pass the first step.</param>
public sealed record TutorialNumbers(float WalkDistance);

/// <summary>Reads tutorial.txt.</summary>
public static class TutorialFile
{
    public const string Name = "tutorial.txt";

    public static TutorialNumbers Read(DataFile file)
    {
        var walk = file.Single("walk");
        var numbers = new TutorialNumbers(walk.Number("distance", 0.1f, 100));
        walk.Done();
        return numbers;
    }
}
