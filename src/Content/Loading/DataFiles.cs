namespace Emberwild.Content.Loading;

/// <summary>Where the shipped data files are: copied beside the program, under Data/.</summary>
public static class DataFiles
{
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Reads one file of a folder; a missing file faults like any other fault in it.</summary>
    public static DataFile Open(string folder, string file)
    {
        string path = Path.Combine(folder, file);
        if (!File.Exists(path)) throw new DataFormatException(file, 1, 1, $"the file is missing from {folder}");
        return DataFile.Parse(File.ReadAllText(path), file);
    }

    /// <summary>Reads a file with <paramref name="read"/>, then faults on anything in it that nothing read.</summary>
    public static T Read<T>(string folder, string file, Func<DataFile, T> read)
    {
        var data = Open(folder, file);
        var result = read(data);
        data.Done();
        return result;
    }
}
