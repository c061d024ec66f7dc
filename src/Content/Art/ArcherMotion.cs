namespace Emberwild.Content.Art;

/// <summary>The upper body's animations: standing, walking, the loadout's action, and the builder's hammering.</summary>
public enum ArcherMotion { Idle, Walk, Use, Build }
