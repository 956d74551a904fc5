/*
 * Walks a PNG's chunks in file order, decompressing nothing, to learn the declared size and refuse
 * a broken structure. CheckHeader calls TryReadPng once the signature has matched, so the walk
 * starts right behind it, and applies the size limits afterwards. A chunk's content is used only
 * after its length, type and checksum have passed. Reading stops at IEND, so bytes behind it are
 * not looked at.
 */
namespace Mireth.Project.Managers;

public static partial class ContentPicture
{
    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Walks every chunk to IEND: each complete, with a correct checksum; IHDR first; metadata bounded.</summary>
    private static bool TryReadPng(ReadOnlySpan<byte> b, out int width, out int height, out string reason)
    {
        width = height = 0;
        int pos = PngSignature.Length;
        long metadata = 0;
        bool first = true, data = false;
        while (true)
        {
            // An empty chunk takes 12 bytes (length, type, checksum), so the reads of length and
            // type below stay in range.
            if (b.Length - pos < 12) return Refuse("the PNG ends early", out reason);
            var length = ReadBigEndian32(b, pos);
            var type = b.Slice(pos + 4, 4);
            foreach (var c in type)
                if (!(c is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z')) return Refuse("the PNG holds a damaged chunk", out reason);
            // Compared as long before the cast: a length such as 4294967295 would become negative
            // as an int.
            if (length > b.Length - pos - 12) return Refuse("the PNG ends early", out reason);
            var len = (int)length;
            var stored = (uint)ReadBigEndian32(b, pos + 8 + len);
            if (PngCrc.Compute(b.Slice(pos + 4, 4 + len)) != stored) return Refuse("a PNG chunk is damaged (its checksum does not match)", out reason);
            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || len != 13) return Refuse("the PNG does not start with its header", out reason);
                var w = ReadBigEndian32(b, pos + 8);
                var h = ReadBigEndian32(b, pos + 12);
                // Clamped because a plain cast could turn a huge side negative; CheckHeader then
                // refuses it as over MaxSide.
                width = (int)Math.Min(w, int.MaxValue);
                height = (int)Math.Min(h, int.MaxValue);
                first = false;
            }
            else if (type.SequenceEqual("IDAT"u8)) data = true;
            else if (type.SequenceEqual("IEND"u8))
            {
                if (!data) return Refuse("the PNG holds no image data", out reason);
                reason = string.Empty;
                return true;
            }
            // Lower-case first letter: an ancillary chunk (text, colour profile, ...), not needed to draw.
            if ((type[0] & 0x20) != 0 && (metadata += len) > MaxMetadataBytes)
                return Refuse("the PNG carries more than " + MaxMetadataBytes + " bytes of metadata", out reason);
            pos += 12 + len;
        }
    }
}
