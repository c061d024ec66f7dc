namespace Emberwild.Content.Quests;

/// <summary>The quests as quests.txt gives them: the fixed ones in hand-out order, then the pool.</summary>
public sealed record QuestList(IReadOnlyList<QuestEntry> Fixed, IReadOnlyList<QuestEntry> Pool);
