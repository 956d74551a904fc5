namespace Pitvane.Engine;

/// <summary>
/// What the engine asks of whatever draws its frames: drawing one pass on demand and reading pixels back. The headless device answers with what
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

    /// <summary>
    /// Draws <paramref name="pass"/> now, into its target, outside the frame's own passes (a camera rendered once,
    /// a blit). Call it on the drawing thread, at the end of a frame or during drawing.
    /// </summary>
    void DrawPassNow(CameraPass pass);
}
