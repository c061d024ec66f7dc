using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Emberwild.Engine.Platform;

/// <summary>
/// The text form of the settings file. Version 2 carries a checksum of everything after its first line, so a
/// file cut short or changed from outside reads as damaged instead of as other numbers; version 1 files
/// (written before the checksum existed) are still read. Values that are not finite floats are dropped
/// key by key: they could never be beaten or shown.
/// </summary>
internal static class SettingsFile
{
    private const string HeaderV1 = "emberwild-settings 1";
    private const string HeaderV2Prefix = "emberwild-settings 2 sha256:";
    private const int ChecksumChars = 16;

    /// <summary>What a read found: the good values, keys dropped for a non-finite value, and why the whole file was refused (or null).</summary>
    public sealed record Reading(Dictionary<string, float> Values, List<string> DroppedKeys, string? Refused);

    public static byte[] Write(IEnumerable<KeyValuePair<string, float>> values)
    {
        var body = new StringBuilder();
        foreach (var (k, v) in values) body.Append(k).Append('=').Append(v.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        var bodyBytes = Encoding.UTF8.GetBytes(body.ToString());
        var header = Encoding.UTF8.GetBytes(HeaderV2Prefix + Checksum(bodyBytes) + "\n");
        var all = new byte[header.Length + bodyBytes.Length];
        header.CopyTo(all, 0);
        bodyBytes.CopyTo(all, header.Length);
        return all;
    }

    public static Reading Read(byte[] bytes)
    {
        var reading = new Reading(new Dictionary<string, float>(StringComparer.Ordinal), new List<string>(), null);
        int eol = Array.IndexOf(bytes, (byte)'\n');
        string header = Encoding.UTF8.GetString(bytes, 0, eol < 0 ? bytes.Length : eol).TrimEnd('\r');
        var body = eol < 0 ? ReadOnlySpan<byte>.Empty : bytes.AsSpan(eol + 1);
        if (header.StartsWith(HeaderV2Prefix, StringComparison.Ordinal))
        {
            if (eol < 0) return reading with { Refused = "cut short" };
            if (!string.Equals(header[HeaderV2Prefix.Length..], Checksum(body), StringComparison.Ordinal))
                return reading with { Refused = "its checksum does not match its content" };
        }
        else if (header != HeaderV1) return reading with { Refused = "missing header" };

        var lines = Encoding.UTF8.GetString(body).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0 || !float.TryParse(line.AsSpan(eq + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            {
                reading.Values.Clear();
                reading.DroppedKeys.Clear();
                return reading with { Refused = $"bad line {i + 2}" };
            }
            string key = line[..eq];
            // float.Parse gives Infinity for 1e39; neither that nor NaN is a value anyone stored on purpose.
            if (float.IsFinite(v)) reading.Values[key] = v;
            else { reading.Values.Remove(key); reading.DroppedKeys.Add(key); }
        }
        return reading;
    }

    private static string Checksum(ReadOnlySpan<byte> body)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(body, hash);
        return Convert.ToHexStringLower(hash[..(ChecksumChars / 2)]);
    }
}
