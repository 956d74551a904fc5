namespace Pitvane.Engine;

/// <summary>
/// Pictures of the drawn window. Reading needs the finished frame: call <see cref="CaptureScreenshotAsTexture"/>
/// at the end of a frame (a routine after <see cref="WaitForEndOfFrame"/>); <see cref="CaptureScreenshot"/> can be
/// called any time and writes the PNG when the frame is done.
/// </summary>
public static class ScreenCapture
{
    /// <summary>The whole window as a new texture (row 0 at the bottom).</summary>
    public static Texture2D CaptureScreenshotAsTexture()
    {
        var g = GameEngine.Current.Graphics;
        var texture = new Texture2D(g.ScreenWidth, g.ScreenHeight, TextureFormat.RGBA32, false) { Name = "Screenshot" };
        var previous = g.ActiveRenderTexture;
        g.ActiveRenderTexture = null;
        try
        {
            texture.ReadPixels(new Rect(0, 0, g.ScreenWidth, g.ScreenHeight), 0, 0);
        }
        finally
        {
            g.ActiveRenderTexture = previous;
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Writes this frame, once drawn, to <paramref name="path"/> as a PNG (the folder is made when missing).</summary>
    public static void CaptureScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        GameEngine.Current.Graphics.QueueScreenshot(path);
    }
}
