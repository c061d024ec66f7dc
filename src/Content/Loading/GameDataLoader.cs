using Emberwild.Content.Building;
using Emberwild.Content.Survival;

namespace Emberwild.Content.Loading;

/// <summary>
/// Reads every data file of a folder into one <see cref="GameData"/>; the first fault (a bad value, an unknown field,
/// a name that another file lacks) stops the load with "FILE line L, column C: what is wrong".
/// </summary>
public static class GameDataLoader
{
    public static GameData LoadShipped() => Load(DataFiles.ShippedFolder);

    public static GameData Load(string folder) => new()
    {
        Survival = DataFiles.Read(folder, SurvivalFile.Name, SurvivalFile.Read),
        Fire = DataFiles.Read(folder, FireFile.Name, FireFile.Read),
    };
}
