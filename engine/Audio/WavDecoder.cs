/*
 * Walks the chunks of a RIFF/WAVE byte span once, noting the format fields and where the first
 * audio data lies, then checks them together and turns the samples into floats in file order.
 * Since these checks wait until the walk ends, the format chunk may come before or after the data.
 * Convert does no checking of its own: it relies on Decode having admitted the bit depth and
 * format and cut the span to whole frames. Rejections are exceptions built by Fail, which puts the
 * clip name in the message.
 */
using System.Buffers.Binary;

namespace Pitvane.Engine;

/// <summary>
/// RIFF/WAVE reader. Checks every size against the bytes actually there, so a truncated or garbage file fails
/// with a message instead of reading past the end.
/// </summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        // Tag indexes without a length check, so the 12 header bytes must exist first. The RIFF
        // size at offset 4 is not read; chunk sizes are measured against the span itself.
        if (bytes.Length < 12) throw Fail(name, "is too short to be a WAV file");
        if (!Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE")) throw Fail(name, "is not a RIFF/WAVE file");

        bool haveFormat = false;
        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        uint rate = 0;
        int dataStart = -1, dataLength = 0;

        int at = 12;
        // Each pass needs 8 bytes for tag and size; a shorter remainder is ignored.
        while (at + 8 <= bytes.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            bool isData = Tag(bytes, at, "data");
            // Compared unsigned, so a size above int.MaxValue is rejected here and the later casts
            // to int lose nothing.
            if (size > (uint)(bytes.Length - body))
            {
                // A cut-off trailer (tags, cue points) after complete audio loses nothing worth failing for.
                if (!isData && haveFormat && dataStart >= 0) break;
                string what = isData ? "audio data" : $"chunk '{TagText(bytes, at)}'";
                throw Fail(name, $"is truncated: its {what} declares {size} bytes but only {bytes.Length - body} follow");
            }
            var chunk = bytes.Slice(body, (int)size);
            if (Tag(bytes, at, "fmt "))
            {
                if (size < 16) throw Fail(name, "has a format chunk that is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format == FormatExtensible)
                {
                    // The GUID starts at offset 24 and is 16 bytes long, hence 40.
                    if (size < 40) throw Fail(name, "has an extensible format chunk that is too short");
                    // The sub-format GUID starts with the plain format tag.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }
                haveFormat = true;
            }
            else if (isData && dataStart < 0)
            {
                dataStart = body;
                dataLength = (int)size;
            }
            // Chunks are padded to an even length; a missing final pad byte is harmless.
            long next = (long)body + size + (size & 1);
            // With body 20 and size 5, next is 26: 25 plus one pad byte. The sum is a long, so it
            // cannot wrap before this test.
            if (next > bytes.Length) break;
            at = (int)next;
        }

        if (!haveFormat) throw Fail(name, "has no format chunk");
        if (dataStart < 0) throw Fail(name, "has no audio data chunk");
        if (channels is < 1 or > 2) throw Fail(name, $"has {channels} channels; only mono and stereo are supported");
        if (rate is < AudioClip.MinFrequency or > AudioClip.MaxFrequency) throw Fail(name, $"has an unsupported sample rate of {rate} Hz");
        // Keep this table in step with Convert, whose default branch reads 64-bit floats and would
        // misread any other pair let through.
        bool supported = format switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!supported)
            throw Fail(name, format is FormatPcm or FormatFloat
                ? $"uses {bits}-bit samples, which are not supported"
                : $"uses the compressed format {format}; only PCM and float WAV files are supported");
        int bytesPerSample = bits / 8;
        // 16-bit stereo needs 2 x 2 = 4. Passing this test also proves blockAlign is not zero,
        // which the division below depends on.
        if (blockAlign != bytesPerSample * channels)
            throw Fail(name, $"declares {blockAlign} bytes per frame, but {channels} x {bits}-bit samples need {bytesPerSample * channels}");

        // Integer division drops a partial last frame: 10 bytes at 4 per frame give 2 frames, and
        // 2 bytes are ignored.
        int frames = dataLength / blockAlign;
        if (frames == 0) throw Fail(name, "has no audio samples");
        var samples = new float[frames * channels];
        Convert(bytes.Slice(dataStart, frames * blockAlign), samples, format, bits);
        return AudioClip.Wrap(name, samples, channels, (int)rate);
    }

    private static void Convert(ReadOnlySpan<byte> src, float[] dst, ushort format, int bits)
    {
        switch (bits, format)
        {
            case (8, FormatPcm):
                // 8-bit samples are unsigned with silence at 128: 0 gives -1, 128 gives 0 and 255
                // gives about 0.992.
                for (int i = 0; i < dst.Length; i++) dst[i] = (src[i] - 128) / 128f;
                break;
            case (16, FormatPcm):
                for (int i = 0; i < dst.Length; i++) dst[i] = BinaryPrimitives.ReadInt16LittleEndian(src[(i * 2)..]) / 32768f;
                break;
            case (24, FormatPcm):
                for (int i = 0, b = 0; i < dst.Length; i++, b += 3)
                {
                    // The sbyte cast carries the sign into the upper bits: bytes 00 00 80 give
                    // -8388608, which scales to -1.
                    int v = src[b] | (src[b + 1] << 8) | ((sbyte)src[b + 2] << 16);
                    dst[i] = v / 8388608f;
                }
                break;
            case (32, FormatPcm):
                // Divides as double so that rounding to float happens once, at the end.
                for (int i = 0; i < dst.Length; i++) dst[i] = (float)(BinaryPrimitives.ReadInt32LittleEndian(src[(i * 4)..]) / 2147483648.0);
                break;
            case (32, FormatFloat):
                for (int i = 0; i < dst.Length; i++) dst[i] = Finite(BinaryPrimitives.ReadSingleLittleEndian(src[(i * 4)..]));
                break;
            default:
                // The cast comes before Finite because a double beyond float range turns into
                // infinity, which then becomes 0.
                for (int i = 0; i < dst.Length; i++) dst[i] = Finite((float)BinaryPrimitives.ReadDoubleLittleEndian(src[(i * 8)..]));
                break;
        }
    }

    /// <summary>
    /// NaN and infinities become silence; finite values outside -1..1 pass unchanged.
    /// </summary>
    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];

    private static string TagText(ReadOnlySpan<byte> b, int at)
    {
        Span<char> c = stackalloc char[4];
        // Unprintable bytes show as '?' to keep the error message readable.
        for (int i = 0; i < 4; i++) c[i] = b[at + i] is >= 32 and < 127 ? (char)b[at + i] : '?';
        return new string(c);
    }

    private static AudioDecodeException Fail(string name, string what) => new($"The WAV file '{name}' {what}.");
}
