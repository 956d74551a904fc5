/*
 * Supplies picture bytes, sound and damaged, to the tests of how content pictures are checked.
 * Cases pairs a name with a factory and the expected verdict of the check made before decoding,
 * and Names hands the keys to theories, which can look the bytes up again by name. The factories
 * run on each call, so one test's changes to an array do not reach another. Damaged PNGs are
 * either cut or altered copies of a league picture, or assembled by Png from chunks with right
 * checksums, so that the header or image data is what is wrong.
 */
using System.IO.Compression;
using System.Text;
using Mireth.Project.Managers;
using Pitvane.LeagueServer;
using SkiaSharp;

namespace Pitvane.Game.Tests.Content;

/// <summary>Broken and hostile pictures made from the sample league's real ones, and the builders behind them.</summary>
internal static class BadPictures
{
    /// <summary>A real league picture (a driver's full-body PNG).</summary>
    public static byte[] LeaguePng()
    {
        // First throws when the league has no full-body picture, so a changed sample fails here
        // and not in a later assertion.
        var path = LeagueContent.GetImagePaths(1).First(p => p.EndsWith("img_FullBody.png", StringComparison.Ordinal));
        Assert.True(LeagueContent.TryGetImage(1, path, out var png));
        return png.ToArray(); // the league keeps its pictures: callers may change this copy
    }

    /// <summary>Another real league picture, different from <see cref="LeaguePng"/>.</summary>
    public static byte[] OtherLeaguePng()
    {
        // Taking the last match gives a different picture from LeaguePng only while the league
        // lists at least two full-body pictures.
        var path = LeagueContent.GetImagePaths(1).Last(p => p.EndsWith("img_FullBody.png", StringComparison.Ordinal));
        Assert.True(LeagueContent.TryGetImage(1, path, out var png));
        return png.ToArray();
    }

    /// <summary>
    /// Draws a circle on a plain ground and encodes it at quality 90. The canvas is disposed before
    /// the image is taken from the bitmap, so the drawing is finished by then.
    /// </summary>
    public static byte[] Jpeg(int width = 96, int height = 64)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x12, 0x42, 0x5B));
            using var paint = new SKPaint { Color = new SKColor(0xFB, 0xDC, 0x1C) };
            canvas.DrawCircle(width / 2f, height / 2f, height / 3f, paint);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>Case name → (bytes, whether the hand-read check alone refuses it; null when either may).</summary>
    public static readonly Dictionary<string, (Func<byte[]> Bytes, bool? BeforeDecoding)> Cases = new()
    {
        ["empty answer"] = (() => Array.Empty<byte>(), true),
        ["an html page"] = (() => Encoding.UTF8.GetBytes("<html><body>Sign in to the hotel wifi</body></html>"), true),
        ["PNG signature then noise"] = (() => Concat(LeaguePng()[..8], Noise(4000, 1)), true),
        ["JPEG signature then noise"] = (() => Concat(new byte[] { 0xFF, 0xD8, 0xFF }, Noise(4000, 2)), null),
        ["truncated PNG"] = (() => LeaguePng()[..(LeaguePng().Length * 3 / 5)], true),
        ["truncated JPEG"] = (() => Jpeg()[..(Jpeg().Length * 3 / 5)], false),
        ["PNG cut just before its end chunk"] = (() => LeaguePng()[..^12], true),
        ["bit-flipped PNG"] = (() => FlipBit(LeaguePng(), LeaguePng().Length / 2), true),
        ["PNG whose image data is broken under good checksums"] = (() => Png(64, 64, 8, 6, 0, Noise(500, 3)), false),
        ["interlaced PNG declaring 8192x8192"] = (() => Png(8192, 8192, 8, 6, 1, Deflate(new byte[4096])), true),
        ["16-bit PNG declaring 8192x8192"] = (() => Png(8192, 8192, 16, 6, 1, Deflate(new byte[4096])), true),
        ["PNG declaring 4000x4001"] = (() => Png(4000, 4001, 8, 2, 0, Deflate(new byte[4096])), true),
        ["PNG declaring 5000x1"] = (() => Png(5000, 1, 8, 2, 0, Deflate(new byte[15001])), true),
        ["PNG declaring no width"] = (() => Png(0, 10, 8, 2, 0, Deflate(new byte[10])), true),
        ["JPEG patched to declare 8192x8192"] = (() => PatchJpegSize(Jpeg(), 8192, 8192), true),
        ["PNG with a 7 MB text chunk"] = (() => WithChunk(LeaguePng(), "tEXt", Concat(Encoding.ASCII.GetBytes("Comment\0"), new byte[7 * 1024 * 1024])), true),
    };

    /// <summary>
    /// Only the names go into the theory data, which keeps test names readable and avoids building
    /// the large arrays during discovery.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Cases.Keys) data.Add(name);
        return data;
    }

    public static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    /// <summary>
    /// The fixed seed gives the same bytes for the same length, so a failing case can be repeated.
    /// </summary>
    public static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Changes the given array in place, so pass a copy; LeaguePng returns one. A single flipped
    /// bit leaves the length intact and is caught by a chunk checksum.
    /// </summary>
    private static byte[] FlipBit(byte[] bytes, int at)
    {
        bytes[at] ^= 0x10;
        return bytes;
    }

    /// <summary>
    /// The zlib stream must be closed before the bytes are read, because closing writes the last
    /// block and the checksum. For the 5000x1 case the raw input is 15001 bytes: one filter byte
    /// plus 5000 pixels of three bytes, so its data fits its header.
    /// </summary>
    public static byte[] Deflate(byte[] raw)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        return ms.ToArray();
    }

    /// <summary>A PNG with the given header and image data, every checksum right.</summary>
    public static byte[] Png(int width, int height, byte bitDepth, byte colourType, byte interlace, byte[] idat)
    {
        // Bytes 10 and 11, the compression and filter methods, stay zero, the only values PNG
        // defines for them.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;
        return Concat(LeaguePng()[..8], Chunk("IHDR", header), Chunk("IDAT", idat), Chunk("IEND", Array.Empty<byte>()));
    }

    /// <summary>The picture with one more chunk right after its header.</summary>
    public static byte[] WithChunk(byte[] png, string type, byte[] body)
    {
        // Eight signature bytes, twelve for the length, type and checksum of IHDR, and its
        // thirteen-byte body put the insertion point at offset 33. The header must stay the first
        // chunk.
        const int afterHeader = 8 + 12 + 13;
        return Concat(png[..afterHeader], Chunk(type, body), png[afterHeader..]);
    }

    /// <summary>
    /// The length field counts the body alone, while the checksum covers type and body. An empty
    /// IEND therefore takes 12 bytes, with length 0 and a checksum over its four type bytes. The
    /// type must be four ASCII characters, or the body would not line up after it.
    /// </summary>
    public static byte[] Chunk(string type, byte[] body)
    {
        var chunk = new byte[12 + body.Length];
        WriteBigEndian(chunk, 0, (uint)body.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        WriteBigEndian(chunk, 8 + body.Length, PngCrc.Compute(chunk.AsSpan(4, 4 + body.Length)));
        return chunk;
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 8192 becomes 00 00 20 00.
    /// </summary>
    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    /// <summary>The JPEG with its frame header claiming another size.</summary>
    private static byte[] PatchJpegSize(byte[] jpeg, int width, int height)
    {
        // Starts after the two-byte start marker and looks for a frame header (C0, C1 or C2). From
        // the marker, height sits at offsets 5 and 6 and width at 7 and 8, after the segment
        // length and precision; the loop bound keeps these inside the array. 8192 is written as 20
        // 00.
        for (int i = 2; i + 9 < jpeg.Length; i++)
        {
            if (jpeg[i] != 0xFF || jpeg[i + 1] is not (0xC0 or 0xC1 or 0xC2)) continue;
            jpeg[i + 5] = (byte)(height >> 8);
            jpeg[i + 6] = (byte)height;
            jpeg[i + 7] = (byte)(width >> 8);
            jpeg[i + 8] = (byte)width;
            return jpeg;
        }
        // Failing here keeps an unpatched, valid JPEG from passing as the oversized case.
        throw new InvalidOperationException("no frame header");
    }
}
