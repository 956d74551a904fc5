/*
 * Checks who owns pictures: those decoded from cache files may be destroyed and decoded again,
 * while art loaded through Resources must survive a clean-up. Each test creates a host, writes
 * small PNG files to the cache paths that StaticAssets reads, and then asks StaticAssets for the
 * pictures. The first test runs the clean-up through the UpdateManager found in
 * SingleViewStack.TextureCleanup; the second has no updater and watches the ReInitializeUpdater
 * callback instead. Both touch static state, so they undo those hooks at the end.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Content;

[Collection(ContentStoreCollection.Name)]
public class TextureCleanupTests
{
    /// <summary>
    /// The array's 16 entries are the 4 by 4 pixels. The texture is destroyed once written, so a
    /// picture seen later must have been decoded from the file.
    /// </summary>
    private static void WritePng(string path, Color32 colour)
    {
        var t = new Texture2D(4, 4);
        var pixels = new Color32[16];
        Array.Fill(pixels, colour);
        t.SetPixels32(pixels);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, t.EncodeToPNG());
        EngineObject.DestroyImmediate(t);
    }

    [Fact]
    public void A_closing_screens_clean_up_destroys_decoded_pictures_but_not_packaged_art()
    {
        using var host = ContentFixtures.Host();
        host.Engine.Resources.Register("UI/Test/WithArt", () =>
        {
            var template = SceneObject.CreateTemplate("WithArt");
            template.AddComponent<Pitvane.Engine.UI.Image>().Sprite = Sprite.Create(new Texture2D(8, 8));
            return template;
        });
        var template = Pitvane.Engine.Resources.Load<SceneObject>("UI/Test/WithArt")!;
        var art = template.GetComponent<Pitvane.Engine.UI.Image>()!.Sprite!;
        // Loading through Resources marks the template's sprite as owned, and this flag is what
        // sets it apart from the decoded trophy picture below, where it is false.
        Assert.True(art.IsResourceOwned);

        var updater = new SceneObject("u").AddComponent<UpdateManager>();
        // The updater is expected in the static slot only after a frame has run.
        host.Step();
        Assert.Same(updater, SingleViewStack.TextureCleanup);

        // The id 5 ties the file to the trophy record, while the lookup goes by iter, which is 0.
        var file = AssetConstants.TrophyImages.GetCachePath(5, AssetConstants.TrophyImages.Image);
        WritePng(file, new Color32(255, 0, 0, 255));
        StaticAssets.Trophies[5] = new TrophyData { id = 5, iter = 0 };
        var first = StaticAssets.GetTrophyByIter(0)!.imageSprite!;
        Assert.False(first.IsResourceOwned);

        SingleViewStack.TextureCleanup!.DestroyTexturesAndSprites();

        Assert.True(art.IsAlive());
        Assert.True(art.Texture.IsAlive());
        Assert.False(first.IsAlive());
        // The trophy lost its picture; asking again decodes it anew.
        var again = StaticAssets.GetTrophyByIter(0)!.imageSprite!;
        Assert.True(again.IsAlive());
        Assert.NotSame(first, again);
        // The width of 4 matches the file written above; the packaged texture is 8 wide.
        Assert.Equal(4, again.Texture.Width);

        // Destroying the updater must also empty the static slot, or a later screen would call a
        // dead object.
        EngineObject.DestroyImmediate(updater.SceneObject);
        Assert.Null(SingleViewStack.TextureCleanup);
    }

    [Fact]
    public void A_trophy_image_without_an_updater_asks_the_root_for_one_and_category_pictures_decode_on_each_call()
    {
        using var host = ContentFixtures.Host();
        var asked = new List<bool>();
        // Records each call, so the check below proves there was exactly one, with the value true.
        StaticAssets.ReInitializeUpdater = asked.Add;
        try
        {
            var file = AssetConstants.TrophyImages.GetCachePath(5, AssetConstants.TrophyImages.Image);
            WritePng(file, new Color32(0, 255, 0, 255));
            Assert.NotNull(StaticAssets.GetTrophyImage(5));
            Assert.Equal(new[] { true }, asked);
            Assert.Equal(file, StaticAssets.key);

            WritePng(AssetConstants.FunFactImages.GetCachePath(11, AssetConstants.FunFactImages.Picture), new Color32(0, 0, 255, 255));
            StaticAssets.FunFactCategories["tire"] = new FunFactData { id = 11, category = "tire" };
            var one = StaticAssets.GetFunFactCategoryImage("tire");
            var two = StaticAssets.GetFunFactCategoryImage("tire");
            Assert.NotNull(one);
            // Each call decodes a new sprite, and the record keeps the latest one, so the first is
            // no longer reachable through it.
            Assert.NotSame(one, two);
            Assert.Same(two, StaticAssets.FunFactCategories["tire"].pictureSprite);
        }
        finally
        {
            // The callback is static, so it is cleared even when an assertion fails; otherwise
            // later tests would call into this list.
            StaticAssets.ReInitializeUpdater = null;
        }
    }
}
