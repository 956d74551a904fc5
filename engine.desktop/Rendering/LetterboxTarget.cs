using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The app area of a letterboxed window: the frame is drawn into a framebuffer of the area's size, so every pass,
/// scissor, read-back and fragment position keeps counting from the area's corner, and is copied into the window
/// between bars of the letterbox colour when the frame is shown.
/// </summary>
internal sealed class LetterboxTarget
{
    private RenderTexture2D _target;
    private bool _loaded;

    /// <summary>True between <see cref="Begin"/> and <see cref="Compose"/>: drawing goes into the area's framebuffer.</summary>
    public bool Active { get; private set; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Starts drawing the frame into a framebuffer of the area's size.</summary>
    public void Begin(int width, int height)
    {
        if (!_loaded || width != Width || height != Height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
            Width = width;
            Height = height;
        }
        Active = true;
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Binds the area again after a pass drew into a render texture of its own.</summary>
    public void Resume()
    {
        if (Active) Raylib.BeginTextureMode(_target);
    }

    /// <summary>Draws into the area again after <see cref="Compose"/> (a read-back of the whole window composed it early).</summary>
    public void Reopen()
    {
        if (!_loaded || Active) return;
        Active = true;
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Fills the window with the bar colour and copies the area into it; drawing then goes to the window.</summary>
    public void Compose(ScreenState screen)
    {
        if (!Active) return;
        Active = false;
        Raylib.EndTextureMode();
        Rlgl.DisableScissorTest();
        var c = screen.LetterboxColor;
        Rlgl.ClearColor(c.r, c.g, c.b, 255);
        Rlgl.ClearScreenBuffers();
        int ww = screen.WindowWidth, wh = screen.WindowHeight;
        RaylibRenderer.PixelSpace(ww, wh);
        // The area's own alpha must not mix with the bars.
        Rlgl.DisableColorBlend();
        float top = wh - screen.ViewportY - Height;
        // Framebuffer rows run bottom up: a negative source height turns them the right way.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, Width, -Height),
            new Rectangle(screen.ViewportX, top, Width, Height), System.Numerics.Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Release()
    {
        Active = false;
        if (_loaded) Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        Width = Height = 0;
    }
}
