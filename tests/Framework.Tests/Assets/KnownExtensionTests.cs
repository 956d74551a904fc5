/*
 * Checks the rules that need no running host: which asset type an extension gives, which key a
 * saved texture gets and when an empty batch completes. The type tests call static code, while the
 * other two build request objects directly with no tasks.
 */
using Mireth.Tolvane;
using Mireth.Tolvane.Internal;
using Mireth.Tolvane.Managers;

namespace Pitvane.Framework.Tests.Assets;

/// <summary>
/// Touches no singleton, so it needs no shared collection and may run beside the other classes.
/// </summary>
public sealed class KnownExtensionTests
{
    /// <summary>
    /// Letter case and a query such as ?v=3 are ignored, and a dot in a folder name is not taken
    /// for an extension. Whatever the table doesn't know, including an empty path, falls back to
    /// ByteArray.
    /// </summary>
    [Theory]
    [InlineData("Images/Driver.JPG", AssetType.Texture)]
    [InlineData("a.jpeg", AssetType.Texture)]
    [InlineData("a.png", AssetType.Texture)]
    [InlineData("a.tga", AssetType.Texture)]
    [InlineData("a.tiff", AssetType.Texture)]
    [InlineData("https://c.test/Upload/Content/Resources/a.png?v=3", AssetType.Texture)]
    [InlineData("Audio/horn.wav", AssetType.AudioClip)]
    [InlineData("a.ogg", AssetType.AudioClip)]
    [InlineData("a.mp3", AssetType.AudioClip)]
    [InlineData("a.aif", AssetType.AudioClip)]
    [InlineData("a.xm", AssetType.AudioClip)]
    [InlineData("a.mod", AssetType.AudioClip)]
    [InlineData("a.it", AssetType.AudioClip)]
    [InlineData("a.s3m", AssetType.AudioClip)]
    [InlineData("intro.mp4", AssetType.Movie)]
    [InlineData("intro.MOV", AssetType.Movie)]
    [InlineData("data.json", AssetType.Text)]
    [InlineData("a.txt", AssetType.Text)]
    [InlineData("a.html", AssetType.Text)]
    [InlineData("a.htm", AssetType.Text)]
    [InlineData("a.xml", AssetType.Text)]
    [InlineData("a.csv", AssetType.Text)]
    [InlineData("a.yaml", AssetType.Text)]
    [InlineData("a.bytes", AssetType.ByteArray)]
    [InlineData("noextension", AssetType.ByteArray)]
    [InlineData("folder.v2/noextension", AssetType.ByteArray)]
    [InlineData("archive.zip", AssetType.ByteArray)]
    [InlineData("", AssetType.ByteArray)]
    public void The_extension_decides_the_type(string path, AssetType expected)
    {
        Assert.Equal(expected, AssetManager.DetermineAssetTypeFromPath(path));
    }

    [Fact]
    public void The_table_holds_twenty_three_entries_in_order_in_a_new_array_each_time()
    {
        var a = KnownExtensionTypes.ToArray();
        var b = KnownExtensionTypes.ToArray();

        Assert.NotSame(a, b);
        Assert.Equal(23, a.Length);
        Assert.Equal(".aif", a[0].Extension);
        Assert.Equal(".bytes", a[^1].Extension);
        // The array is a new copy on each call, but its entries are the shared instances.
        Assert.Same(KnownExtensionTypes.PNG, a[10]);
        Assert.All(a, e => Assert.Equal(e.Extension.ToLowerInvariant(), e.Extension));
        Assert.DoesNotContain(a, e => e.Type == AssetType.Unknown);
    }

    /// <summary>
    /// A null expectation means the address itself stays the key. That holds for another host and
    /// for paths that climb out with dots, whether plain, percent-encoded or written with
    /// backslashes.
    /// </summary>
    [Theory]
    [InlineData("https://content.test/Upload/Content/Resources/drivers/12.png", "/drivers/12.png")]
    [InlineData("https://other.test/Upload/Content/Resources/drivers/12.png", null)]
    [InlineData("https://content.test/Upload/Content/Resources/../../../etc/passwd.png", null)]
    [InlineData("https://content.test/Upload/Content/Resources/%2e%2e/%2e%2e/outside.png", null)]
    [InlineData("https://content.test/Upload/Content/Resources/a%2f..%2f..%2fb.png", null)]
    [InlineData("https://content.test/Upload/Content/Resources/a\\..\\..\\b.png", null)]
    public void A_saved_texture_is_keyed_under_the_data_folder_and_never_outside_it(string address, string? relative)
    {
        // Serves only as a prefix for the comparison; the folder is never created.
        var root = Path.Combine(Path.GetTempPath(), "pitvane-data");
        var request = new HTTPLoadRequest(Array.Empty<HTTPLoadRequest.Task>(), new AssetGroup("G"), (Action<Asset[]>)(_ => { }), null)
        {
            ContentServerBaseAddress = "https://content.test/",
            PersistentDataPath = root,
        };

        var key = request.SavedTextureKey(address);

        Assert.Equal(relative is null ? address : root + relative, key);
    }

    /// <summary>
    /// With no task to wait for, a single Evaluate must finish the request, or it would stay queued
    /// for good.
    /// </summary>
    [Fact]
    public void An_empty_batch_completes_at_once()
    {
        var empty = new ResourcesLoadRequest(Array.Empty<ResourcesLoadRequest.Task>(), new AssetGroup("G"), _ => { }, null);
        empty.Evaluate();
        Assert.True(empty.IsComplete);
        Assert.Empty(empty.Assets);
    }
}
