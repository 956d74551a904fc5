/*
 * Computes CRC-32 bytewise through a table built once; TryReadPng compares the result with each
 * chunk's stored checksum.
 */
namespace Mireth.Project.Managers;

/// <summary>The CRC-32 that guards every PNG chunk (ISO 3309 polynomial, as zlib computes it).</summary>
internal static class PngCrc
{
    private static readonly uint[] Table = BuildTable();

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        // Starting from all ones makes leading zero bytes count; empty input gives 0.
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
