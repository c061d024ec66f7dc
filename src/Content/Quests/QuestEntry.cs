using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>One authored quest: the panel's description, the gold reward and the goal it counts.</summary>
/// <param name="Target">The item, thing or ghost kind counted; "" for goals that count no named thing.</param>
public sealed record QuestEntry(string Description, int Gold, GoalType Goal, string Target, int Count);

/// <summary>The quests as quests.txt gives them: the fixed ones in hand-out order, then the pool.</summary>
public sealed record QuestList(IReadOnlyList<QuestEntry> Fixed, IReadOnlyList<QuestEntry> Pool);
