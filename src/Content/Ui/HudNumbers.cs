namespace Emberwild.Content.Ui;

/// <summary>How long the short texts over play stay, as hud.txt gives it.</summary>
public sealed record HudNumbers
{
    public required float MessageSeconds { get; init; }
    public required float MoneySeconds { get; init; }
    public required float GoldInflateScale { get; init; }
    public required float GoldInflateSeconds { get; init; }
}
