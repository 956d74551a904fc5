/*
 * Tests how ContentPicture accepts or refuses picture bytes, and how UpdateManager.DecodeFile
 * treats a cached file. TryCheck takes the decoder as a delegate, so passing CountingDecoder shows
 * whether a picture was refused before or after decoding. BadPictures builds the inputs and can
 * declare a size that its pixel data does not fill.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Content;

public class ContentPictureTests
{
    public static TheoryData<string> Bad => BadPictures.Names();

    /// <summary>A decoder that counts its calls and then decodes for real.</summary>
    private sealed class CountingDecoder
    {
        public int Calls;

        public string? Decode(byte[] bytes)
        {
            Calls++;
            return ContentPicture.FullDecode(bytes);
        }
    }

    [Theory]
    [MemberData(nameof(Bad))]
    public void A_bad_picture_is_refused_and_a_bomb_never_reaches_the_decoder(string name)
    {
        // beforeDecoding has three states: true demands no decoder call, false demands exactly
        // one, and null leaves the count unchecked.
        var (bytes, beforeDecoding) = BadPictures.Cases[name];
        var decoder = new CountingDecoder();
        Assert.False(ContentPicture.TryCheck(bytes(), decoder.Decode, out var reason), name + " was taken");
        Assert.False(string.IsNullOrEmpty(reason));
        if (beforeDecoding is true) Assert.Equal(0, decoder.Calls);
        if (beforeDecoding is false) Assert.Equal(1, decoder.Calls);
    }

    [Fact]
    public void Real_pictures_pass_and_are_decoded_once()
    {
        // In the large picture each row is one filter byte plus 4000 one-byte pixels, hence 4001 *
        // 4000 bytes.
        foreach (var bytes in new[] { BadPictures.LeaguePng(), BadPictures.Jpeg(), BadPictures.Png(4000, 4000, 8, 0, 0, BadPictures.Deflate(new byte[4001 * 4000])) })
        {
            var decoder = new CountingDecoder();
            Assert.True(ContentPicture.TryCheck(bytes, decoder.Decode, out var reason), reason);
            Assert.Equal(1, decoder.Calls);
        }
    }

    /// <summary>
    /// The cases separate the side limit from the area limit. 4097x16 is just 65,552 pixels, so its
    /// width is what refuses it; 4000x4001 has shorter sides but 16,004,000 pixels, slightly more
    /// than the 4000x4000 picture accepted above.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, "8192x8192")]
    [InlineData(4097, 16, "4097x16")]
    [InlineData(4000, 4001, "4000x4001")]
    public void The_declared_size_is_read_without_decoding(int width, int height, string said)
    {
        var png = BadPictures.Png(width, height, 8, 6, 1, BadPictures.Deflate(new byte[64]));
        Assert.False(ContentPicture.TryCheckHeader(png, out var w, out var h, out var reason));
        // The size is handed out even though the check fails, so callers can report it.
        Assert.Equal((width, height), (w, h));
        Assert.Contains(said, reason);
    }

    [Fact]
    public void A_cached_file_beyond_the_limits_decodes_to_no_sprite()
    {
        using var host = new HeadlessHost();
        var path = AssetConstants.SeriesImages.SeriesCachePath(1);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, BadPictures.Png(8192, 8192, 8, 6, 1, BadPictures.Deflate(new byte[4096])));
        // The counter covers this thread alone, so tests running in parallel do not disturb the
        // measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(UpdateManager.DecodeFile(path));
        // The full picture would take 256 MB of pixels; only the file itself is read.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 * 1024 * 1024);
        Assert.True(host.Logged("__adfs_1.png is not used: it declares 8192x8192 pixels"));

        // The same path now holds a good picture, which shows that the earlier refusal is not
        // remembered for the path.
        File.WriteAllBytes(path, BadPictures.LeaguePng());
        var sprite = UpdateManager.DecodeFile(path);
        Assert.NotNull(sprite);
        Assert.True(sprite.Texture.Width > 1);
    }
}
