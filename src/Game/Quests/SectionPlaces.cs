using Emberwild.Engine.Core;

namespace Emberwild.Game.Quests;

/// <summary>
/// What one map section held at the last look for a goal: the cells its solid things close and the things that
/// may be places (their cells with them), in the section's order. Taken again only once something in the section
/// changed (<see cref="Transform.Changes"/>); whether a candidate is a place now (a chest still shut, a bush
/// bearing) is asked afresh each time.
/// </summary>
internal sealed class SectionPlaces
{
    public Transform? Section;
    /// <summary>The section's change count when it was looked at; -1: never looked at for this goal.</summary>
    public long Changes = -1;
    public readonly List<int> Solid = new();
    public readonly List<Component> Candidates = new();
    public readonly List<int> CandidateCells = new();

    public void Forget()
    {
        Section = null;
        Changes = -1;
        Solid.Clear();
        Candidates.Clear();
        CandidateCells.Clear();
    }
}
