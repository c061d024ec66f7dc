using Emberwild.Content.Loading;

namespace Emberwild.Game.Tests.Content;

/// <summary>A temporary copy of the shipped data files, to load with one edit made; removed on dispose.</summary>
public sealed class DataFolderCopy : IDisposable
{
    public DataFolderCopy()
    {
        Folder = Directory.CreateTempSubdirectory("emberwild-data-").FullName;
        foreach (var file in Directory.GetFiles(DataFiles.ShippedFolder))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
    }

    public string Folder { get; }

    /// <summary>Replaces the one occurrence of <paramref name="from"/> in a file (failing if it is not there once).</summary>
    public DataFolderCopy Edit(string file, string from, string to)
    {
        string path = Path.Combine(Folder, file);
        string text = File.ReadAllText(path);
        int at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0 && text.IndexOf(from, at + 1, StringComparison.Ordinal) < 0, $"'{from}' is not in {file} exactly once");
        File.WriteAllText(path, text[..at] + to + text[(at + from.Length)..]);
        return this;
    }

    /// <summary>The fault message the loader gives for the edited copy.</summary>
    public string Fault() => Assert.Throws<DataFormatException>(() => GameDataLoader.Load(Folder)).Message;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
