/*
 * Checks drawing on request, outside the regular frame: blits into a RenderTexture, and a disabled
 * camera rendered by hand. TwoRows makes a source whose lower and upper halves differ, the blit or
 * the camera fills the target, and ReadBack copies the target into a Texture2D whose pixels can be
 * compared. Row 0 is the bottom row in a texture but the top row in a PNG.
 */
using SkiaSharp;

namespace Pitvane.Engine.Tests.Rendering;

public class OnDemandRenderingTests
{
    /// <summary>
    /// The half alpha of Top shows up a lost or premultiplied alpha: premultiplied, its blue of 200
    /// would come out near 100.
    /// </summary>
    private static readonly Color32 Bottom = new(200, 10, 10, 255), Top = new(10, 10, 200, 128);

    private static Texture2D TwoRows(int w, int h)
    {
        var t = new Texture2D(w, h, TextureFormat.RGBA32, false);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel32(x, y, y < h / 2 ? Bottom : Top);
        t.Apply();
        return t;
    }

    /// <summary>
    /// ReadPixels takes its pixels from the active target, so rt is made active for the read and
    /// the earlier target is put back after it.
    /// </summary>
    private static Texture2D ReadBack(RenderTexture rt, TextureFormat format)
    {
        var previous = RenderTexture.Active;
        RenderTexture.Active = rt;
        var image = new Texture2D(rt.Width, rt.Height, format, false);
        image.ReadPixels(new Rect(0, 0, rt.Width, rt.Height), 0, 0);
        RenderTexture.Active = previous;
        return image;
    }

    [Theory]
    [InlineData(8, 8)]   // same size
    [InlineData(16, 4)]  // stretched across, squeezed up
    public void A_blit_keeps_the_rows_in_order_and_the_png_shows_the_top_row_first(int w, int h)
    {
        using var host = new HeadlessHost();
        var source = TwoRows(8, 8);
        var rt = new RenderTexture(w, h, 0);
        host.Engine.Graphics.Blit(source, rt, new Material(Shader.Get("Unlit/Texture")));

        // Squeezed to 4 rows, rows 0 and 1 come from Bottom and 2 and 3 from Top, so two opposite
        // corners are enough to tell the order.
        var image = ReadBack(rt, TextureFormat.RGBA32);
        Assert.Equal(Bottom, image.GetPixel32(0, 0));
        Assert.Equal(Top, image.GetPixel32(w - 1, h - 1));

        using var png = SKBitmap.Decode(image.EncodeToPNG(), new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Equal((w, h), (png.Width, png.Height));
        // PNG rows run from the top: the texture's top row comes first.
        Assert.Equal(new SKColor(Top.r, Top.g, Top.b, Top.a), png.GetPixel(0, 0));
        Assert.Equal(new SKColor(Bottom.r, Bottom.g, Bottom.b, Bottom.a), png.GetPixel(w - 1, h - 1));
    }

    [Fact]
    public void A_blit_leaves_the_material_main_texture_as_it_was()
    {
        using var host = new HeadlessHost();
        var own = new Texture2D(2, 2);
        var material = new Material(Shader.Get("Unlit/Texture")) { MainTexture = own };
        host.Engine.Graphics.Blit(TwoRows(4, 4), new RenderTexture(4, 4, 0), material);
        Assert.Same(own, material.MainTexture);
    }

    [Fact]
    public void A_disabled_camera_renders_once_on_demand_into_its_target_and_an_rgb_read_drops_alpha()
    {
        using var host = new HeadlessHost();
        var rt = new RenderTexture(32, 16, 16);
        host.Engine.Graphics.Blit(TwoRows(4, 4), rt, new Material(Shader.Get("Unlit/Texture")));
        var camera = new SceneObject("Snapshot").AddComponent<Camera>();
        camera.ClearColor = new Color32(20, 140, 60, 90);
        camera.TargetTexture = rt;
        camera.Enabled = false;
        host.Step();
        // A disabled camera draws nothing in the frame: the blitted pixels are still there.
        Assert.Equal(Bottom, ReadBack(rt, TextureFormat.RGBA32).GetPixel32(0, 0));

        // Render works although the camera is disabled. The scene holds nothing to draw, so the
        // clear colour fills the target, and the RGB24 read gives alpha 255 instead of 90.
        camera.Render();
        var rgb = ReadBack(rt, TextureFormat.RGB24);
        Assert.Equal(new Color32(20, 140, 60, 255), rgb.GetPixel32(31, 15));
    }
}
