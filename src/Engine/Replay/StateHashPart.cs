namespace Emberwild.Engine.Replay;

/// <summary>Adds the game's own state (the player, the inventory, ...) to a replay's state hash.</summary>
public delegate void StateHashPart(ref StateHasher hasher);
