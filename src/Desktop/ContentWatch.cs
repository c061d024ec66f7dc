using Emberwild.Content.Loading;
using Emberwild.Engine.Core;

namespace Emberwild.Desktop;

/// <summary>
/// Debug builds only: looks at the repository's data files and sprite sheets twice a second and reloads the
/// game's content when one changes, so a designer sees an edit without a rebuild. Polling on the main thread keeps the game
/// single-threaded; a stat of a few dozen files costs nothing a frame would notice.
/// </summary>
internal sealed class ContentWatch
{
    private const int FramesBetweenLooks = 30;
    private readonly string _folder;
    private readonly string _sheets;
    private readonly ContentReload _reload;
    private long _stamp;
    private int _framesLeft;

    private ContentWatch(string folder, string sheets, Runtime runtime)
    {
        _folder = folder;
        _sheets = sheets;
        _reload = new ContentReload(runtime);
        _stamp = Stamp();
    }

    /// <summary>A watch over the source data folder of the checkout this program was built from, or null.</summary>
    public static ContentWatch? ForSourceTree(Runtime runtime)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string data = Path.Combine(dir.FullName, "src", "Content", "Data");
            string sheets = Path.Combine(dir.FullName, "src", "Content", "Art", "Sheets");
            if (File.Exists(Path.Combine(dir.FullName, "Emberwild.slnx")) && Directory.Exists(data) && Directory.Exists(sheets))
                return new ContentWatch(data, sheets, runtime);
        }
        return null;
    }

    public void Poll()
    {
        if (--_framesLeft > 0) return;
        _framesLeft = FramesBetweenLooks;
        long stamp = Stamp();
        if (stamp == _stamp) return;
        _stamp = stamp;
        _reload.Apply(_folder, _sheets);
    }

    // Any write, added file or removed file changes the sum.
    private long Stamp() => Stamp(_folder) + Stamp(_sheets);

    private static long Stamp(string folder)
    {
        long stamp = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            stamp += File.GetLastWriteTimeUtc(file).Ticks ^ file.Length;
        return stamp;
    }
}
