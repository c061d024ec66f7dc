namespace Emberwild.Content.Art;

/// <summary>What the archer's hands are busy with; each has its own upper-body animations.</summary>
public enum ArcherLoadout { NoWeapon, BasicAxe, BasicPickaxe, BasicSword, BasicBow, Building }

/// <summary>The upper body's animations: standing, walking, the loadout's action, and the builder's hammering.</summary>
public enum ArcherMotion { Idle, Walk, Use, Build }

/// <summary>The four directions the archer's sprites face.</summary>
public enum ArcherFacing { Down, Up, Left, Right }
