using Emberwild.Content.Loading;

namespace Emberwild.Game.Tests.Content;

public class ShippedDataTests
{
    [Fact]
    public void The_shipped_data_files_load_without_a_fault() => GameDataLoader.LoadShipped();

    [Fact]
    public void The_survival_numbers_read_as_the_file_gives_them()
    {
        var survival = GameDataLoader.LoadShipped().Survival;
        Assert.Equal((100f, 100f, 4f, 10f, 0), (survival.PlayerHealthMax, survival.PlayerHungerMax,
            survival.HungerFallRate, survival.HealthFallRate, survival.StartingGold));
        Assert.Equal((1, 8f, 4, 6), (survival.StartDay, survival.StartHour, survival.UnitPerHour, survival.TotalNightHours));
    }

    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "survival.txt", "start-hour = 8 ", "start-hour = 25", "survival.txt line 15, column 14: 25 is out of range (0 to 24)" },
        { "survival.txt", "[camera]", "[camera]\nzoom = 2", "survival.txt line 21, column 1: unknown field 'zoom' in camera" },
        { "survival.txt", "[camera]", "[weather]", "survival.txt line 1, column 1: missing block [camera]" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_in_an_edited_file_stops_the_load_at_its_place(string file, string from, string to, string message)
    {
        using var copy = new DataFolderCopy();
        Assert.Equal(message, copy.Edit(file, from, to).Fault());
    }

    [Fact]
    public void A_missing_file_is_reported_by_name()
    {
        using var copy = new DataFolderCopy();
        File.Delete(Path.Combine(copy.Folder, "survival.txt"));
        Assert.StartsWith("survival.txt line 1, column 1: the file is missing", copy.Fault());
    }
}
