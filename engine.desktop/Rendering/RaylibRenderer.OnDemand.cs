using Raylib_cs;

namespace Pitvane.Engine.Desktop;

public sealed partial class RaylibRenderer
{
    /// <summary>Draws one pass outside the frame's own (a camera rendered on demand, a blit), then restores 2D state.</summary>
    public void DrawPassNow(CameraPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (_graphics is null || _shaders is null)
            throw new InvalidOperationException("The renderer has not drawn a frame yet; draw on demand at a frame's end.");
        Rlgl.DrawRenderBatchActive();
        int w = _frameWidth, h = _frameHeight;
        DrawPass(_graphics, pass, w, h);
        RestoreRaylibState(w, h);
    }
}
