namespace Emberwild.Engine.Tests.Rendering;

/// <summary>Bitwise CRC-32 of a PNG chunk's type and data, independent of the writer's table-driven one.</summary>
internal static class PngChecksum
{
    public static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
