using Emberwild.Game.Quests;

namespace Emberwild.Content.Quests;

/// <summary>One authored quest: the panel's description, the gold reward and the goal it counts.</summary>
/// <param name="Target">The item, thing or ghost kind counted; "" for goals that count no named thing.</param>
public sealed record QuestEntry(string Description, int Gold, GoalType Goal, string Target, int Count);

