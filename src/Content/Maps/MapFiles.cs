namespace Emberwild.Content.Maps;

/// <summary>Where the shipped map files are: copied beside the program, under Maps/.</summary>
public static class MapFiles
{
    public const string World = "World.txt";

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "Maps", file);

    /// <summary>Reads and checks a shipped map; a fault names the file, line and column.</summary>
    public static WorldMap Load(string file, MapVocabulary vocabulary) =>
        MapParser.Parse(File.ReadAllText(PathOf(file)), file, vocabulary);
}
