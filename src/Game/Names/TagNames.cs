namespace Emberwild.Game.Names;

/// <summary>The object tags that several parts of the game compare against, declared once.</summary>
public static class TagNames
{
    /// <summary>The player's root: what the ghosts' shots hurt.</summary>
    public const string Player = "Player";
    /// <summary>The player's pick-up range: what pick-ups, ghosts' sight, bushes and NPCs react to.</summary>
    public const string PlayerPickUp = "PlayerPickUp";
    /// <summary>A ghost's body: what tools and arrows hurt.</summary>
    public const string Enemy = "Enemy";
}
