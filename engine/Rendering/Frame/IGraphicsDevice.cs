namespace Pitvane.Engine;

/// <summary>
/// What the engine asks of whatever draws its frames: reading pixels back. The headless device answers with what
/// the headless renderer recorded; the desktop backend reads the GPU.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>
    /// Copies the rectangle (x, y, width, height) of <paramref name="source"/> (null: the drawn window) into
    /// <paramref name="destination"/>, a bottom-row-first image <paramref name="destinationWidth"/> wide, at
    /// (destX, destY). Both images keep row 0 at the bottom. Parts of the rectangle outside the source are left as they were.
    /// </summary>
    void ReadPixels(RenderTexture? source, int x, int y, int width, int height,
        Color32[] destination, int destinationWidth, int destX, int destY);
}
