/*
 * Checks in-memory textures and sprites: pixel order, edge reads, formats, image encoding and
 * decoding, lifetime and cloning. A test that touches textures first opens a HeadlessHost, which
 * also supplies the captured log and the Graphics registry that some tests inspect. The helpers at
 * the end build input files: MakePng and MakeJpeg go through the engine's own encoders, while
 * HugePng writes its chunks by hand with WriteChunk and Crc32. BadImages turns those files into
 * damaged inputs for the theory that expects a failed load to change nothing.
 */
using SkiaSharp;

namespace Pitvane.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixels_index_row_by_row_from_the_bottom_row()
    {
        // The texture is 3 wide, so pixel (x, y) sits at index y * 3 + x: (2, 0) is index 2 and
        // (0, 1) is index 3.
        using var host = new HeadlessHost();
        var t = new Texture2D(3, 2);
        t.SetPixel32(0, 0, new Color32(10, 0, 0));
        t.SetPixel32(2, 0, new Color32(20, 0, 0));
        t.SetPixel32(0, 1, new Color32(30, 0, 0));
        var pixels = t.GetPixels32();
        Assert.Equal(10, pixels[0].r);
        Assert.Equal(20, pixels[2].r);
        Assert.Equal(30, pixels[3].r);
        Assert.Equal(new Color32(30, 0, 0), t.GetPixel32(0, 1));

        var floats = t.GetPixels();
        Assert.Equal(30 / 255f, floats[3].r, 5);
        // Block reads start at the block's bottom row too.
        var block = t.GetPixels(0, 1, 1, 1);
        Assert.Equal(30 / 255f, block[0].r, 5);
    }

    [Fact]
    public void Reads_outside_clamp_or_repeat_and_writes_outside_are_ignored()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(2, 2);
        t.SetPixel32(1, 1, new Color32(1, 2, 3, 4));
        // Had this write been clamped like a read, it would land on (1, 1) and the next assertion
        // would see 9s.
        t.SetPixel32(5, 5, new Color32(9, 9, 9, 9));
        // Clamp is in force before WrapMode is set: (7, 9) is pulled back to the last pixel, (1,
        // 1).
        Assert.Equal(new Color32(1, 2, 3, 4), t.GetPixel32(7, 9));
        t.WrapMode = TextureWrapMode.Repeat;
        // Repeat wraps modulo the size, negatives included: 3 becomes 1 and -1 becomes 1, while
        // (2, 2) below wraps to the untouched (0, 0).
        Assert.Equal(new Color32(1, 2, 3, 4), t.GetPixel32(3, -1));
        Assert.Equal(default, t.GetPixel32(2, 2));
    }

    [Fact]
    public void Formats_without_alpha_read_opaque()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(2, 1, TextureFormat.RGB24, false);
        // Alpha goes in as 0.2 here and as 0 and 10 in the block write below, yet reads must give
        // 255, so neither write path may let alpha show through.
        t.SetPixel(0, 0, new Color(1, 0, 0, 0.2f));
        t.SetPixels32(new[] { new Color32(5, 5, 5, 0), new Color32(6, 6, 6, 10) });
        Assert.All(t.GetPixels32(), p => Assert.Equal(255, p.a));
        Assert.False(t.HasAlpha);
    }

    [Fact]
    public void Apply_bumps_the_version_and_can_close_the_texture_to_reads()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(4, 4);
        // Only growth is compared, not a step of one, so Apply may raise the version by any
        // positive amount.
        int v = t.Version;
        t.Apply();
        Assert.True(t.Version > v);
        t.Apply(false, makeNoLongerReadable: true);
        Assert.False(t.IsReadable);
        var e = Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Contains("not readable", e.Message);
    }

    [Fact]
    public void Resize_takes_the_new_size_and_clears()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(2, 2);
        // Filling with a non-zero colour first makes leftover pixels visible: after the resize all
        // 5 * 3 = 15 entries must be default.
        t.Fill(new Color32(9, 9, 9, 9));
        int v = t.Version;
        t.Resize(5, 3);
        Assert.Equal((5, 3), (t.Width, t.Height));
        Assert.Equal(15, t.GetPixels32().Length);
        Assert.All(t.GetPixels32(), p => Assert.Equal(default, p));
        Assert.NotEqual(v, t.Version);
        // A zero side is refused with an exception, so a texture has at least one pixel in each
        // direction.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.Resize(0, 3));
    }

    [Fact]
    public void Png_round_trip_keeps_pixels_and_writes_the_bottom_row_last_in_the_file()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(4, 3);
        // Red encodes the column, green the row and alpha falls from 255 to 195, so each pixel is
        // distinct and a flip, a swap or lost alpha breaks the final comparison. The largest
        // values, 180 and 200, still fit a byte.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                t.SetPixel32(x, y, new Color32((byte)(x * 60), (byte)(y * 100), 7, (byte)(255 - x * 20)));
        var png = t.EncodeToPNG();

        // The file's first row is the top of the picture: texture row 2.
        using (var bitmap = SKBitmap.Decode(png))
        {
            // Green is y * 100, so 200 identifies texture row 2 and 0 identifies row 0. Column 0
            // has alpha 255, which keeps green the same even if the decoder premultiplies.
            Assert.Equal(200, bitmap.GetPixel(0, 0).Green);
            Assert.Equal(0, bitmap.GetPixel(0, 2).Green);
        }

        // Starting at 1x1 shows that LoadImage takes its size from the file and not from the
        // texture it fills.
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(png));
        Assert.Equal((4, 3), (back.Width, back.Height));
        Assert.Equal(t.GetPixels32(), back.GetPixels32());
    }

    /// <summary>
    /// JPEG is lossy and has no alpha channel, so colours are compared within 10 of the filled
    /// value, and the alpha of 128 must come back as 255. The bytes 0xFF 0xD8 are the marker that
    /// starts a JPEG stream.
    /// </summary>
    [Fact]
    public void Jpeg_round_trip_is_close_and_opaque()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(16, 16);
        t.Fill(new Color32(200, 40, 90, 128));
        var jpg = t.EncodeToJPG(95);
        Assert.Equal(0xFF, jpg[0]);
        Assert.Equal(0xD8, jpg[1]);
        var back = new Texture2D(2, 2);
        Assert.True(back.LoadImage(jpg));
        var p = back.GetPixel32(8, 8);
        Assert.InRange(p.r, 190, 210);
        Assert.InRange(p.g, 30, 50);
        Assert.InRange(p.b, 80, 100);
        Assert.Equal(255, p.a);
    }

    /// <summary>
    /// Each entry pairs a label, used in failure messages, with bytes that must not load. xUnit
    /// reads this member before the test body runs, so the helpers create their textures without
    /// that test's host. A range past the end of an array throws, so the PNG needs at least 40
    /// bytes and the JPEG at least 200.
    /// </summary>
    public static TheoryData<string, byte[]> BadImages()
    {
        var good = MakePng(8, 8);
        var data = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "text", "not an image at all"u8.ToArray() },
            { "truncated png", good[..(good.Length / 2)] },
            { "png header only", good[..40] },
            { "truncated jpeg", MakeJpeg()[..200] },
            { "huge declared size", HugePng() },
        };
        return data;
    }

    /// <summary>
    /// A failed load must return false instead of throwing, and must keep size, pixels and version.
    /// An unchanged version matters because a change in it signals new content. The texture is
    /// named because the logged message quotes that name.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadImages))]
    public void Bad_images_fail_cleanly_and_leave_the_texture_as_it_was(string kind, byte[] bytes)
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(3, 2) { Name = "target" };
        t.Fill(new Color32(1, 2, 3, 4));
        int version = t.Version;
        // The limit of 5 seconds catches a decoder that starts working through the huge declared
        // size instead of giving up early.
        var watch = System.Diagnostics.Stopwatch.StartNew();

        Assert.False(t.LoadImage(bytes), kind);

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"{kind} took {watch.Elapsed}");
        Assert.Equal((3, 2), (t.Width, t.Height));
        Assert.Equal(new Color32(1, 2, 3, 4), t.GetPixel32(2, 1));
        Assert.Equal(version, t.Version);
        Assert.True(host.Logged("Texture 'target' could not load the image"), kind);
    }

    /// <summary>
    /// At 4 bytes a pixel, 60000 * 60000 would need 14.4 billion bytes, so the refusal has to come
    /// before the pixel buffer is allocated. The logged size shows that the header was read and was
    /// the reason.
    /// </summary>
    [Fact]
    public void A_huge_declared_size_is_refused_by_its_header()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(1, 1);
        Assert.False(t.LoadImage(HugePng()));
        Assert.True(host.Logged("declares 60000x60000 pixels"));
    }

    [Fact]
    public void Destroying_a_texture_frees_it_and_hands_its_gpu_copy_to_the_backend()
    {
        using var host = new HeadlessHost();
        var g = host.Engine.Graphics;
        // GpuData accepts a plain string here, so the handover can be tested without a graphics
        // device.
        var t = new Texture2D(2, 2) { GpuData = "gpu-handle" };
        Assert.True(g.Textures.Contains(t));
        EngineObject.DestroyImmediate(t);
        Assert.False(g.Textures.Contains(t));
        // The GPU copy is not dropped with the texture: it waits in Graphics until TakeGpuReleases
        // moves it into the caller's list.
        var released = new List<object>();
        g.TakeGpuReleases(released);
        Assert.Equal(new object[] { "gpu-handle" }, released);
        // Even a plain property read on a destroyed texture throws, so a stale reference shows up
        // at once.
        Assert.Throws<ObjectDestroyedException>(() => t.Width);
    }

    /// <summary>
    /// The count of 3 is a, b and the sprite. MarkResourceOwned exempts the packaged texture, and
    /// the render texture is neither destroyed nor counted.
    /// </summary>
    [Fact]
    public void Every_runtime_texture_and_sprite_can_be_destroyed_at_once_but_resource_ones_stay()
    {
        using var host = new HeadlessHost();
        var g = host.Engine.Graphics;
        var a = new Texture2D(2, 2);
        var b = new Texture2D(4, 4);
        var sprite = Sprite.Create(b);
        var packaged = new Texture2D(2, 2);
        packaged.MarkResourceOwned();
        var rt = new RenderTexture(8, 8, 0);

        int destroyed = g.Textures.DestroyAllRuntimeTexturesAndSprites();

        Assert.Equal(3, destroyed);
        Assert.False(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.False(sprite.IsAlive());
        Assert.True(packaged.IsAlive());
        Assert.True(rt.IsAlive());
    }

    /// <summary>
    /// Worked through: UV is 50/200 = 0.25 and 100/200 = 0.5 across, 0 and 50/100 = 0.5 up. The
    /// pivot is 0.5 * 100 = 50 pixels, and the size is 100/50 by 50/50 = 2 by 1 units at 50 pixels
    /// per unit.
    /// </summary>
    [Fact]
    public void Sprites_know_their_rectangle_pivot_and_texture_coordinates()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(200, 100);
        var s = Sprite.Create(t, new Rect(50, 0, 100, 50), new System.Numerics.Vector2(0.5f, 0f), 50f, new System.Numerics.Vector4(4, 4, 4, 4));
        Assert.Equal(new Rect(0.25f, 0, 0.5f, 0.5f), s.UvRect);
        Assert.Equal(new System.Numerics.Vector2(50, 0), s.PivotPixels);
        Assert.Equal(new System.Numerics.Vector2(2, 1), s.Size);
        // This rectangle ends at 150 + 100 = 250, beyond the texture's width of 200, and is
        // refused instead of cut down.
        Assert.Throws<ArgumentException>(() => Sprite.Create(t, new Rect(150, 0, 100, 50), default));
    }

    [Fact]
    public void Instantiate_copies_a_texture_deeply()
    {
        using var host = new HeadlessHost();
        var t = new Texture2D(2, 2) { Name = "paint" };
        t.SetPixel32(0, 0, new Color32(1, 1, 1, 1));
        // The clone needs its own pixel buffer, or painting it would change the source. It is also
        // registered with Graphics like a texture made by its constructor.
        var copy = EngineObject.Instantiate(t);
        copy.SetPixel32(0, 0, new Color32(2, 2, 2, 2));
        Assert.Equal(1, t.GetPixel32(0, 0).r);
        Assert.Equal("paint(Clone)", copy.Name);
        Assert.True(host.Engine.Graphics.Textures.Contains(copy));
    }

    internal static byte[] MakePng(int w, int h)
    {
        var t = new Texture2D(w, h);
        t.Fill(new Color32(10, 200, 30, 255));
        return t.EncodeToPNG();
    }

    /// <summary>
    /// The diagonal rises to 63 * 4 = 252, within a byte. The encoded result has to exceed 200
    /// bytes, because BadImages cuts it there.
    /// </summary>
    private static byte[] MakeJpeg()
    {
        var t = new Texture2D(64, 64);
        for (int i = 0; i < 64; i++) t.SetPixel32(i, i, new Color32((byte)(i * 4), 0, 0, 255));
        return t.EncodeToJPG(90);
    }

    /// <summary>A valid PNG header whose IHDR declares 60000x60000 pixels, followed by no image data.</summary>
    internal static byte[] HugePng()
    {
        // IHDR data is 13 bytes: width and height as big-endian integers, then five single bytes,
        // of which the last three stay zero.
        var ihdr = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), 60000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), 60000);
        ihdr[8] = 8; // bit depth
        ihdr[9] = 6; // RGBA
        var ms = new MemoryStream();
        ms.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        WriteChunk(ms, "IHDR", ihdr);
        WriteChunk(ms, "IDAT", new byte[] { 0x78, 0x9C, 0x03, 0x00, 0x00, 0x00, 0x00, 0x01 });
        WriteChunk(ms, "IEND", Array.Empty<byte>());
        return ms.ToArray();
    }

    /// <summary>
    /// Writes one PNG chunk: data length, four-letter type, data, then a CRC. The length counts the
    /// data only, so IEND has length 0 but takes 12 bytes. Correct checksums matter here, since
    /// otherwise a decoder could reject the file for its CRC and never reach the declared size.
    /// </summary>
    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The CRC covers type and data but not the length. The same four-byte buffer is reused for
        // it, which works because the length has already been written.
        var crcInput = typeBytes.Concat(data).ToArray();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(len, Crc32(crcInput));
        s.Write(len);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG requires: start from all ones, shift right through each byte's eight
    /// bits, folding in the reflected polynomial whenever a one drops out, and invert at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
