namespace Emberwild.Content.Art;

/// <summary>The four directions the archer's sprites face.</summary>
public enum ArcherFacing { Down, Up, Left, Right }
