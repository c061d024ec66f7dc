namespace Emberwild.Content.Art;

/// <summary>What the archer's hands are busy with; each has its own upper-body animations.</summary>
public enum ArcherLoadout { NoWeapon, BasicAxe, BasicPickaxe, BasicSword, BasicBow, Building }
