using System.Runtime.InteropServices;
using Emberwild.Engine.Core;

namespace Emberwild.Engine.Platform;

/// <summary>
/// Flushes a directory's entries to disk (POSIX: fsync on the directory), so a rename that just finished
/// survives a power cut. Windows journals renames itself and has no such call; there it does nothing.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);

    public static void Flush(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0) { Log.Debug($"could not open {directory} to flush it (errno {Marshal.GetLastPInvokeError()})"); return; }
            if (Fsync(fd) != 0) Log.Debug($"could not flush {directory} (errno {Marshal.GetLastPInvokeError()})");
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without these names: the rename stands, only its durability is the file system's.
        }
    }
}
