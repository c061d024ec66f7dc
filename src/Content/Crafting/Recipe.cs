namespace Emberwild.Content.Crafting;

/// <summary>One recipe: the item it makes and each material with the amount it takes.</summary>
public sealed record Recipe(string Makes, params (string Item, int Amount)[] Needs);
