/*
 * Turns a parsed fire.txt into one FireNumbers, matching the fire blocks to FireSystem's tags and
 * taking a single light block whose values both fires share.
 */
using Emberwild.Content.Loading;
using Emberwild.Game.Building;

namespace Emberwild.Content.Building;

/// <summary>Reads fire.txt: a block for each fire the game builds (Campfire, Torch) and one for their light.</summary>
public static class FireFile
{
    public const string Name = "fire.txt";

    /// <summary>
    /// The same tags index the result in Read, so adding or removing one here means changing its
    /// look-up there too.
    /// </summary>
    private static readonly string[] Fires = [FireSystem.CampfireTag, FireSystem.TorchTag];

    public static FireNumbers Read(DataFile file)
    {
        var fires = KnownBlocks.Read(file, "fire", Fires, "built fire", block => new FireKind(
            block.Number("light-range", 0, 50),
            block.Number("warmth", 0, 50),
            block.Number("hunger-fall", 0, 10000)));
        var light = file.Single("light");
        // Intensity and flicker may be 0, but the flicker's step and seconds start at 0.001, so
        // neither can be zero.
        var numbers = new FireNumbers
        {
            Campfire = fires[FireSystem.CampfireTag],
            Torch = fires[FireSystem.TorchTag],
            LightIntensity = light.Number("intensity", 0, 10),
            Flicker = light.Number("flicker", 0, 10),
            FlickerStep = light.Number("flicker-step", 0.001f, 10),
            FlickerSeconds = light.Number("flicker-seconds", 0.001f, 60),
        };
        light.Done();
        return numbers;
    }
}
