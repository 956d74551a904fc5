/*
 * Writes a RIFF/WAVE file chunk by chunk: header, format, an optional LIST chunk, then samples.
 * Make doesn't check its arguments, so tests can also ask for unsupported formats, and Pcm16 turns
 * sample values into the little-endian bytes it expects.
 */
using System.Buffers.Binary;

namespace Pitvane.Engine.Tests.Audio;

/// <summary>Builds WAV files in memory for the decoder tests.</summary>
internal static class WavBytes
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;

    /// <summary>A WAV with the given format and raw sample bytes; <paramref name="extensible"/> writes a WAVE_FORMAT_EXTENSIBLE header.</summary>
    public static byte[] Make(ushort format, int channels, int rate, int bits, byte[] data, bool extensible = false, byte[]? extraChunkBeforeData = null)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        // The extensible form adds a 2-byte length and a 22-byte extension to the 16 basic bytes.
        int fmtSize = extensible ? 40 : 16;
        w.Write(fmtSize);
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            // The speaker mask: 4 is front centre for mono, 3 is front left plus front right.
            w.Write(channels == 1 ? 4 : 3);
            // The outer tag is 0xFFFE in this form, so the real format is stored here, at the
            // start of the sub-format field.
            w.Write(format);
            w.Write(new byte[] { 0x00, 0x00, 0x00, 0x00, 0x10, 0x00, 0x80, 0x00, 0x00, 0xAA, 0x00, 0x38, 0x9B, 0x71 });
        }
        if (extraChunkBeforeData is not null)
        {
            w.Write("LIST"u8);
            w.Write(extraChunkBeforeData.Length);
            w.Write(extraChunkBeforeData);
            // RIFF chunks start on even offsets. The pad byte is not included in the chunk's
            // stated length.
            if ((extraChunkBeforeData.Length & 1) == 1) w.Write((byte)0);
        }
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out its own 8-byte prefix, and it is known only once the rest is
        // written.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    public static byte[] Pcm16(params short[] samples)
    {
        var b = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(i * 2), samples[i]);
        return b;
    }
}
