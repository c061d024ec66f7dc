using Emberwild.Content.Items;

namespace Emberwild.Content.Quests;

/// <summary>The names a quest goal may count, by what defines them: items, breakable things and ghost kinds.</summary>
public sealed record QuestTargets(ItemKinds Items, IReadOnlyList<string> Breakables, IReadOnlyList<string> Ghosts);
