/*
 * Pins down, with fixed inputs, which document paths may become download addresses, which files
 * count as inside the cache folder, and which bytes are accepted as pictures.
 */
using Mireth.Project.Managers;

namespace Pitvane.Game.Tests.Content;

public class SafePathsTests
{
    /// <summary>
    /// Refusal is a null result, not an exception, also for empty and null input. The escaped row
    /// decodes to a/../x.png, which would still resolve below the root, yet is refused.
    /// </summary>
    [Theory]
    [InlineData("Upload/Images/d7.png", "https://cdn.example/Upload/Images/d7.png")]
    [InlineData("a/b.jpg", "https://cdn.example/a/b.jpg")]
    [InlineData("../etc/passwd", null)]
    [InlineData("a/../../x.png", null)]
    [InlineData("//evil.example/x.png", null)]
    [InlineData("/rooted.png", null)]
    [InlineData("https://evil.example/x.png", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("a\\..\\x.png", null)]
    [InlineData("a/%2e%2e/x.png", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Document_paths_stay_under_the_server_root(string? relative, string? expected) =>
        Assert.Equal(expected, SafePaths.JoinUnderBase("https://cdn.example/", relative)?.AbsoluteUri);

    /// <summary>
    /// Here "../a.png" would stay on the same host but leave /league/, so comparing hosts alone
    /// would not pass.
    /// </summary>
    [Fact]
    public void A_base_with_a_path_keeps_relatives_below_it()
    {
        Assert.Equal("http://127.0.0.1:5000/league/a.png", SafePaths.JoinUnderBase("http://127.0.0.1:5000/league/", "a.png")?.AbsoluteUri);
        Assert.Null(SafePaths.JoinUnderBase("http://127.0.0.1:5000/league/", "../a.png"));
    }

    /// <summary>
    /// The assetsX row shares the leading text "/data/assets", so the separator after the folder
    /// name has to count.
    /// </summary>
    [Theory]
    [InlineData("/data/assets/__adfd_1img_FullBody.png", true)]
    [InlineData("/data/assets/../prefs.json", false)]
    [InlineData("/data/assetsX/a.png", false)]
    public void Cache_files_stay_inside_the_cache_folder(string path, bool inside) =>
        Assert.Equal(inside, SafePaths.IsInside("/data/assets/", path));

    /// <summary>
    /// The empty array must give false rather than fail on reading a first byte.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, true)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0 }, true)]
    [InlineData(new byte[] { (byte)'<', (byte)'h', (byte)'t', (byte)'m', (byte)'l' }, false)]
    [InlineData(new byte[] { }, false)]
    public void Only_png_and_jpeg_answers_are_cached(byte[] bytes, bool accepted) =>
        Assert.Equal(accepted, ImageSignature.IsPngOrJpeg(bytes));
}
