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
    /// <summary>
    /// Whether a candidate's state is asked at each pass (a chest, a bush, an item lying there); the others (what
    /// is felled or broken for the goal) are places for as long as the section stands as it was, and are not
    /// touched again: on a cold pass each object read is a wait on memory.
    /// </summary>
    public readonly List<bool> CandidateAsked = new();

    public void AddCandidate(Component candidate, bool asked)
    {
        Candidates.Add(candidate);
        CandidateAsked.Add(asked);
    }

    public void Forget()
    {
        Section = null;
        Changes = -1;
        Solid.Clear();
        Candidates.Clear();
        CandidateCells.Clear();
        CandidateAsked.Clear();
    }
}
