using Emberwild.Content.Loading;

namespace Emberwild.Content.Ads;

/// <summary>Reads rewards.txt.</summary>
public static class RewardsFile
{
    public const string Name = "rewards.txt";

    public static VideoRewards Read(DataFile file)
    {
        var video = file.Single("video");
        // A revive with no health would leave the player dead again.
        var rewards = new VideoRewards(video.Whole("gold", 1, 100_000), video.Number("health", 1, 10000), video.Text("price"));
        video.Done();
        return rewards;
    }
}
