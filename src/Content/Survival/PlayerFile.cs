/*
 * Turns the "pick-up" section of player.txt into a PlayerReachNumbers, passing a lower and an
 * upper bound with each value it asks for. Done is called on the section only after its last value
 * has been read.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Content.Survival;

/// <summary>Reads player.txt.</summary>
public static class PlayerFile
{
    public const string Name = "player.txt";

    public static PlayerReachNumbers Read(DataFile file)
    {
        var pickUp = file.Single("pick-up");
        var numbers = new PlayerReachNumbers
        {
            PickUpRange = pickUp.Number("range", 0.05f, 10),
            ItemPickUpRadius = pickUp.Number("item-radius", 0.05f, 10),
            PopSeconds = pickUp.Number("pop-seconds", 0.01f, 10),
            PopGrowTo = pickUp.Number("pop-grow", 0, 10),
            PopRise = pickUp.Number("pop-rise", -10, 10),
        };
        pickUp.Done();
        return numbers;
    }
}
