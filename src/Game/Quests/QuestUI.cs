using Emberwild.Engine.Core;

namespace Emberwild.Game.Quests;

/// <summary>Marks the quest panel in the scene; it has no fields or behaviour of its own.</summary>
public sealed class QuestUI : Behaviour
{
}
