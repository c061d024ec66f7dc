using System.Buffers.Binary;
using Emberwild.Content.Sounds;
using Emberwild.Engine.Audio;

namespace Emberwild.Game.Tests.Content;

/// <summary>
/// Writes every clip as a WAV so the sounds can be listened to outside the game, and checks the files hold them whole.
/// Set EMBERWILD_SOUND_DIR to choose the folder (and keep the files); by default they go to a temporary folder
/// that is removed afterwards.
/// </summary>
[Collection("Runtime")]
public class SoundExportTests
{
    [Fact]
    public void Every_clip_exports_to_a_complete_wav_file()
    {
        bool keep = Environment.GetEnvironmentVariable("EMBERWILD_SOUND_DIR") is { Length: > 0 };
        string folder = keep
            ? Environment.GetEnvironmentVariable("EMBERWILD_SOUND_DIR")!
            : Path.Combine(Path.GetTempPath(), "emberwild-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try { ExportAndCheck(folder); }
        finally { if (!keep) Directory.Delete(folder, recursive: true); }
    }

    private static void ExportAndCheck(string folder)
    {
        foreach (string name in SoundRecipes.Names)
        {
            AudioClip clip = SoundRecipes.Build(name);
            string path = Path.Combine(folder, name + ".wav");
            WavWriter.Write(path, clip);

            byte[] header = new byte[44];
            using (var file = File.OpenRead(path))
            {
                file.ReadExactly(header);
                Assert.Equal(44 + clip.Samples.Length * 2L, file.Length);
            }
            Assert.Equal(clip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(24)));
            Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(40)));
        }
    }
}
