using Emberwild.Game.Inventory;

namespace Emberwild.Content.Items;

/// <summary>One item kind as the templates are built from it: identity, kind, stacking and its effect numbers.</summary>
/// <param name="Food">Hunger restored when eaten (foods).</param>
/// <param name="Heal">Health restored (potions).</param>
/// <param name="Damage">Damage per hit; for the bow, per arrow (tools).</param>
/// <param name="Wear">Uses before the tool breaks (tools).</param>
public sealed record ItemKind(string Name, ItemType Type, bool Stackable, float Food = 0f, int Heal = 0, float Damage = 0f, float Wear = 0f);
