/*
 * Checks one garage tile by itself: it loads a vehicle picture from disk, shows it in its own
 * proportions and owns the texture it made. The tile is put together by hand from scene objects,
 * and Init then gives it its index and file path. Destroying the tile must destroy the texture
 * too, or each rebuilt grid would leave textures behind.
 */
using Mireth.Project.UI.Controls;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

[Collection(ContentStoreCollection.Name)]
public sealed class GarageTileTests : IDisposable
{
    private readonly LandingFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Sets the tile's image and fitter fields directly, which has to happen before Init uses them.
    /// Both are handed out so that a test can see what the tile did to them.
    /// </summary>
    private GarageGridControlItem Tile(out Image image, out RatioFitter fitter)
    {
        var o = new SceneObject("GarageTile");
        o.AddComponent<RectTransform>();
        var pictureObject = new SceneObject("Picture", o.Transform);
        pictureObject.AddComponent<RectTransform>();
        image = pictureObject.AddComponent<Image>();
        fitter = pictureObject.AddComponent<RatioFitter>();
        var tile = o.AddComponent<GarageGridControlItem>();
        tile._img = image;
        tile._fitter = fitter;
        return tile;
    }

    [Fact]
    public void A_tile_shows_the_vehicle_picture_whole_in_its_proportions_and_destroys_it_with_itself()
    {
        var path = Path.Combine(_f.Data, "customizer", "wide.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var t = new Texture2D(40, 20);
        t.Fill(new Color32(5, 6, 7, 255));
        File.WriteAllBytes(path, t.EncodeToPNG());
        var tile = Tile(out var image, out var fitter);
        tile.Init(3, path);
        Assert.Equal(3, tile.Index);
        Assert.Equal(path, tile.Path);
        var sprite = image.Sprite!;
        Assert.Equal(40, sprite.Rect.width);
        Assert.Equal(20, sprite.Rect.height);
        Assert.Equal(System.Numerics.Vector2.Zero, sprite.Pivot);
        // 40 by 20 pixels give a ratio of 2.
        Assert.Equal(2f, fitter.AspectRatio, 0.001f);
        // Fetched while the tile still exists, since it is checked after the tile is gone.
        var texture = sprite.Texture;
        EngineObject.DestroyImmediate(tile.SceneObject);
        Assert.False(texture.IsAlive());
    }

    [Fact]
    public void A_missing_picture_leaves_the_tile_without_one()
    {
        var tile = Tile(out var image, out _);
        // No file is written at this path, so Init must log a message and go on without throwing.
        tile.Init(0, Path.Combine(_f.Data, "customizer", "gone.png"));
        Assert.Null(image.Sprite);
        Assert.Contains(_f.Host.Messages, m => m.Message.Contains("No picture at"));
    }
}
