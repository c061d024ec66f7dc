/*
 * Turns the single "messages" entry of hud.txt into a HudNumbers, passing a lower and an upper
 * limit for each value.
 */
using Emberwild.Content.Loading;

namespace Emberwild.Content.Ui;

/// <summary>Reads hud.txt.</summary>
public static class HudFile
{
    public const string Name = "hud.txt";

    public static HudNumbers Read(DataFile file)
    {
        var messages = file.Single("messages");
        // Only gold-inflate-seconds has 0 as its lower limit; the other three start above it.
        var numbers = new HudNumbers
        {
            MessageSeconds = messages.Number("seconds", 0.05f, 60),
            MoneySeconds = messages.Number("money-seconds", 0.05f, 60),
            GoldInflateScale = messages.Number("gold-inflate", 0.1f, 10),
            GoldInflateSeconds = messages.Number("gold-inflate-seconds", 0, 60),
        };
        messages.Done();
        return numbers;
    }
}
