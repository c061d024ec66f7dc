namespace Emberwild.Engine.Platform.Ads;

/// <summary>What a watched video earned, as the service reports it.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
