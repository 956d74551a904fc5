/*
 * Finds a JPEG's width and height by stepping from segment to segment, without decoding pixels.
 * Each pass reads a marker and its length, then jumps past the segment. The walk succeeds only at
 * the scan marker 0xDA after a frame header; every other exit refuses with a reason.
 */
namespace Mireth.Project.Managers;

public static partial class ContentPicture
{
    /// <summary>Walks the JPEG's segments up to the image data: each complete, a frame header first, metadata bounded.</summary>
    private static bool TryReadJpeg(ReadOnlySpan<byte> b, out int width, out int height, out string reason)
    {
        width = height = 0;
        int pos = 2;
        long metadata = 0;
        bool frame = false;
        while (true)
        {
            if (pos >= b.Length || b[pos] != 0xFF) return Refuse(pos >= b.Length ? "the JPEG ends early" : "the JPEG holds a damaged segment", out reason);
            while (pos < b.Length && b[pos] == 0xFF) pos++; // fill bytes
            if (pos >= b.Length) return Refuse("the JPEG ends early", out reason);
            var marker = b[pos++];
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) continue; // markers without a length
            if (marker is 0xD8 or 0xD9 or 0x00) return Refuse("the JPEG ends before its image data", out reason);
            if (b.Length - pos < 2) return Refuse("the JPEG ends early", out reason);
            var length = ReadBigEndian16(b, pos);
            // The length counts its own two bytes, so 2 is the least. A length of 16 read at
            // offset 4 puts the next marker at 20.
            if (length < 2 || length > b.Length - pos) return Refuse("the JPEG ends early", out reason);
            // C4, C8 and CC fall inside this range but do not mark frame headers.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (length < 8) return Refuse("the JPEG's frame header is damaged", out reason);
                // Two length bytes and one precision byte come before the height.
                height = ReadBigEndian16(b, pos + 3);
                width = ReadBigEndian16(b, pos + 5);
                frame = true;
            }
            else if (marker == 0xDA)
            {
                if (!frame) return Refuse("the JPEG has no frame header", out reason);
                reason = string.Empty;
                return true;
            }
            // Tables and frame headers count towards this cap too.
            if ((metadata += length) > MaxMetadataBytes)
                return Refuse("the JPEG carries more than " + MaxMetadataBytes + " bytes of metadata", out reason);
            pos += length;
        }
    }
}
