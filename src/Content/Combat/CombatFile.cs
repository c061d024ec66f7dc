/*
 * Gathers the blow, arrow and hit-shake blocks of a parsed combat.txt into one CombatNumbers,
 * giving each value its allowed range as it is read.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Content.Combat;

/// <summary>Reads combat.txt.</summary>
public static class CombatFile
{
    public const string Name = "combat.txt";

    public static CombatNumbers Read(DataFile file)
    {
        var blow = file.Single("blow");
        var arrow = file.Single("arrow");
        var shake = file.Single("hit-shake");
        // Reach, bare-hand damage and shake pixels may be 0; the durations, arrow speed and radius
        // have floors above zero.
        var numbers = new CombatNumbers
        {
            StrikeAhead = blow.Number("ahead", 0, 5),
            BareHandDamage = blow.Whole("bare-hand-damage", 0, 100000),
            SwingArcSeconds = blow.Number("arc-seconds", 0.01f, 10),
            ArrowSpeed = arrow.Number("speed", 0.1f, 1000),
            ArrowLifetime = arrow.Number("lifetime", 0.01f, 60),
            ArrowRadius = arrow.Number("radius", 0.01f, 10),
            ShakeSeconds = shake.Number("seconds", 0.01f, 10),
            ShakePixels = shake.Number("pixels", 0, 16),
        };
        // Done follows the last read of its block, so read any new key above here.
        blow.Done();
        arrow.Done();
        shake.Done();
        return numbers;
    }
}
