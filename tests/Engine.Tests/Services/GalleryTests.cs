/*
 * Exercises saving pictures to the user's gallery folder. xUnit creates a new instance per test,
 * so each gets its own temporary root and a host whose pictures folder points inside it; Dispose
 * removes both. Most tests make a source file, pass it through the Save helper, and compare the
 * reported path or error with what is on disk. The last one uses a host without that setting to
 * check the default folder.
 */
namespace Pitvane.Engine.Tests.Services;

public sealed class GalleryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pitvane-gallery-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public GalleryTests() => _host = new HeadlessHost(configure: s => s.Set(Gallery.PicturesVariable, Path.Combine(_root, "Pictures", "Pitvane")));

    /// <summary>
    /// The host is closed before its folder is deleted. A test that wrote nothing has no root
    /// folder, hence the tolerated exception.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_root, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Writes a real 4x4 PNG, creating the root on demand; the same name again overwrites the
    /// earlier file.
    /// </summary>
    private string Png(string name)
    {
        Directory.CreateDirectory(_root);
        var t = new Texture2D(4, 4);
        t.Fill(new Color32(1, 2, 3, 255));
        var path = Path.Combine(_root, name);
        File.WriteAllBytes(path, t.EncodeToPNG());
        return path;
    }

    /// <summary>
    /// Turns the callback into a return value. The count is checked right after the call, so
    /// SaveImage must report before it returns, and exactly once, on success and on failure.
    /// </summary>
    private (bool ok, string detail) Save(string source, string title)
    {
        (bool, string) result = default;
        int calls = 0;
        _host.Engine.Gallery.SaveImage(source, title, (ok, detail) => { result = (ok, detail); calls++; });
        Assert.Equal(1, calls);
        return result;
    }

    /// <summary>
    /// Numbering starts at 2 and the first file keeps the plain title. The saved bytes equal the
    /// source, so the picture is copied and not re-encoded.
    /// </summary>
    [Fact]
    public void A_picture_lands_in_the_folder_made_for_it_and_a_second_one_of_the_same_title_gets_a_number()
    {
        var source = Png("car.png");
        var first = Save(source, "Creation - car");
        var second = Save(source, "Creation - car");
        Assert.True(first.ok && second.ok);
        Assert.Equal(Path.Combine(_root, "Pictures", "Pitvane", "Creation - car.png"), first.detail);
        Assert.Equal(Path.Combine(_root, "Pictures", "Pitvane", "Creation - car (2).png"), second.detail);
        Assert.Equal(File.ReadAllBytes(source), File.ReadAllBytes(second.detail));
    }

    /// <summary>
    /// The expected names fit slashes becoming underscores and leading dots being dropped:
    /// "../../escape" gives "_.._escape". A title with nothing left, such as ".." or blanks, falls
    /// back to "Picture".
    /// </summary>
    [Theory]
    [InlineData("a/b", "a_b.png")]
    [InlineData("..", "Picture.png")]
    [InlineData("  ", "Picture.png")]
    [InlineData("../../escape", "_.._escape.png")]
    public void Titles_cannot_leave_the_folder(string title, string file)
    {
        var saved = Save(Png("car.png"), title);
        Assert.True(saved.ok);
        Assert.Equal(Path.Combine(_root, "Pictures", "Pitvane", file), saved.detail);
    }

    [Fact]
    public void A_missing_file_or_one_that_is_no_png_is_reported_as_not_saved()
    {
        Assert.False(Save(Path.Combine(_root, "none.png"), "x").ok);
        Directory.CreateDirectory(_root);
        // The name ends in .png but the content is text, so the check must look at the bytes. The
        // last assertion makes sure that no partial copy stays behind.
        var text = Path.Combine(_root, "note.png");
        File.WriteAllText(text, "not a picture");
        var r = Save(text, "x");
        Assert.False(r.ok);
        Assert.Contains("PNG", r.detail);
        Assert.False(File.Exists(Path.Combine(_root, "Pictures", "Pitvane", "x.png")));
    }

    /// <summary>
    /// GetFolderPath returns an empty string when the system has no pictures folder, so the
    /// expectation then switches to Pictures under the user profile. Only the path is read; no
    /// picture is saved.
    /// </summary>
    [Fact]
    public void Without_a_setting_the_folder_is_Pitvane_in_the_users_pictures()
    {
        using var host = new HeadlessHost();
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), "Pitvane");
        if (string.IsNullOrEmpty(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)))
            expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures", "Pitvane");
        Assert.Equal(expected, host.Engine.Gallery.Folder);
    }
}
