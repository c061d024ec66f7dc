using Emberwild.Game.Combat;

namespace Emberwild.Content.Combat;

/// <summary>The swing and the break table, as hits.txt gives them.</summary>
/// <param name="StrikeRadius">Radius of the swing's striking area, half a unit ahead of the player's feet.</param>
/// <param name="StrikeHeight">
/// How far above the feet the striking area sits: the blow lands at the archer's waist, so a trunk that looks
/// within reach is within reach.
/// </param>
public sealed record HitNumbers(BreakTable Breaks, float StrikeRadius, float StrikeHeight);
