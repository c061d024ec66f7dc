namespace Emberwild.Engine.Platform;

/// <summary>
/// Replaces a file so that a crash or power cut leaves either the old content or the new one, never neither:
/// the bytes go to a temporary file beside it that is flushed to disk, renamed over the old one, and the folder
/// flushed after the rename. Shared by everything the game keeps (settings, the saved run).
/// </summary>
public static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> as <paramref name="path"/>. A failure throws IOException or
    /// UnauthorizedAccessException with the old file untouched and no temporary file left behind.
    /// </summary>
    /// <param name="beforeRename">Test hook: runs between the durable temporary write and the rename.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var temp = path + TempSuffix;
        bool created = false;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
            created = false;
            DirectorySync.Flush(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (created) TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
