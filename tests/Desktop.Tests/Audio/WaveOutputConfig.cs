using System.Runtime.InteropServices;

namespace Emberwild.Desktop.Tests.Audio;

/// <summary>
/// Points OpenAL Soft at its wave writer (mixing into /dev/null), so the real output runs without a sound card.
/// OpenAL reads the file named by ALSOFT_CONF from the native environment when it first opens a device; the
/// file lives in a private temporary folder that goes when the tests are done.
/// </summary>
public sealed class WaveOutputConfig : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "emberwild-alsoft-" + Guid.NewGuid().ToString("N"));

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    public WaveOutputConfig()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(_dir);
        var conf = Path.Combine(_dir, "alsoft.conf");
        File.WriteAllText(conf, "[general]\ndrivers = wave\n[wave]\nfile = /dev/null\n");
        SetEnv("ALSOFT_CONF", conf, 1);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
