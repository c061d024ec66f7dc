using Emberwild.Engine.Core;

namespace Emberwild.Game.Difficulty;

/// <summary>One difficulty's button on the picker; its press chooses <see cref="difficulty"/>.</summary>
public sealed class DifficultyButton : Behaviour
{
    public string difficulty = "";
    public DifficultyPicker picker = null!;

    public void Choose() => picker.Choose(difficulty);
}
