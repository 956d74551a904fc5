namespace Pitvane.Engine;

/// <summary>
/// Read-back without a GPU: a render texture or the screen reads as the clear colour of the last camera that drew
/// into it this run (transparent black before any camera drew), or as the pixels last blitted into it.
/// </summary>
internal sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    private readonly GraphicsState _graphics;

    public HeadlessGraphicsDevice(GraphicsState graphics) => _graphics = graphics;

    public void ReadPixels(RenderTexture? source, int x, int y, int width, int height,
        Color32[] destination, int destinationWidth, int destX, int destY)
    {
        int sw, sh;
        Color32 fill;
        Color32[]? pixels = null;
        if (source is null)
        {
            sw = _graphics.ScreenWidth;
            sh = _graphics.ScreenHeight;
            fill = _graphics.headlessScreenClear;
        }
        else
        {
            sw = source.Width;
            sh = source.Height;
            fill = source.headlessClear;
            pixels = source.headlessPixels;
        }
        for (int row = 0; row < height; row++)
        {
            int sy = y + row;
            if ((uint)sy >= (uint)sh) continue;
            int dy = destY + row;
            for (int col = 0; col < width; col++)
            {
                int sx = x + col;
                if ((uint)sx >= (uint)sw) continue;
                int di = dy * destinationWidth + destX + col;
                if ((uint)di >= (uint)destination.Length) continue;
                destination[di] = pixels is null ? fill : pixels[sy * sw + sx];
            }
        }
    }

    // Drawing is recorded by the graphics state itself (clear colours, blitted pixels); nothing more to do here.
    public void DrawPassNow(CameraPass pass) { }
}
