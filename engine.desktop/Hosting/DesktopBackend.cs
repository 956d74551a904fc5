using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// The Raylib window plugged into the engine: polls window state, draws through <see cref="RaylibRenderer"/>,
/// presents, and reads back the drawn frame. Raylib has one window per process, so only one backend lives at a time.
/// </summary>
public sealed class DesktopBackend : IPlatformBackend
{
    private static int s_open;
    private readonly EngineLog _log;
    private readonly RaylibRenderer _renderer = new();
    private bool _drawing;
    private bool _hasFocus = true;
    private bool _disposed;

    /// <summary>Opens the window. Throws <see cref="DisplayUnavailableException"/> when there is no display to open it on.</summary>
    public DesktopBackend(int width, int height, string title, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        if (!DisplayProbe.IsAvailable(out var reason)) throw new DisplayUnavailableException(reason);
        if (Interlocked.Exchange(ref s_open, 1) == 1)
            throw new InvalidOperationException("A desktop window is already open in this process; Raylib supports only one.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The DPI flag has to be set before the window exists; drawing then works in render (pixel) size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Volatile.Write(ref s_open, 0);
            throw new DisplayUnavailableException(
                $"The display '{Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}' "
                + "refused to open a window (no X server answering, or no OpenGL). See the messages above.");
        }
        // Escape is the back key, never a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself, to the engine's target frame rate.
        Raylib.SetTargetFPS(0);
    }

    /// <summary>Size of the drawn frame in pixels (window size times the display scale).</summary>
    public int RenderWidth => Raylib.GetRenderWidth();
    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>True when the user asked to close the window since the previous frame was presented.</summary>
    public bool CloseRequested { get; private set; }

    public void PollInput(GameEngine engine)
    {
        // Raylib polls window events inside the previous frame's present; this reads what it found.
        var focused = Raylib.IsWindowFocused();
        if (focused != _hasFocus)
        {
            _hasFocus = focused;
            engine.SetFocus(focused);
        }
        RaylibInput.Poll(engine);
    }

    public void Render(GameEngine engine)
    {
        Raylib.BeginDrawing();
        _drawing = true;
        _renderer.Render(engine);
        // Flush batched geometry so end-of-frame code can read the finished frame.
        Rlgl.DrawRenderBatchActive();
    }

    public void Present(GameEngine engine)
    {
        if (!_drawing) Raylib.BeginDrawing();
        _drawing = false;
        Raylib.EndDrawing();
        // Read once per poll, right after it, so one click on close asks to quit once.
        CloseRequested = Raylib.WindowShouldClose();
    }

    /// <summary>
    /// Reads the frame drawn so far. Call it between drawing and presenting: in the end-of-frame phase
    /// (a routine waiting for end of frame, or a Present hook).
    /// </summary>
    public unsafe FrameCapture CaptureFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_drawing) _log.Write(LogLevel.Warning, "Frame read back outside the end of a frame: the picture may be stale.");
        int w = RenderWidth, h = RenderHeight;
        // Raylib hands the pixels top row first; our frames keep row 0 at the bottom.
        byte* top = Rlgl.ReadScreenPixels(w, h);
        if (top == null) throw new InvalidOperationException("The window's frame could not be read back.");
        try
        {
            var rgba = new byte[w * h * 4];
            int stride = w * 4;
            fixed (byte* dst = rgba)
            {
                for (int y = 0; y < h; y++)
                    Buffer.MemoryCopy(top + (long)(h - 1 - y) * stride, dst + (long)y * stride, stride, stride);
            }
            return new FrameCapture(w, h, rgba);
        }
        finally
        {
            Raylib.MemFree(top);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_drawing) Raylib.EndDrawing();
        _drawing = false;
        // GPU copies go while their GL context still exists.
        _renderer.Dispose();
        Raylib.CloseWindow();
        Volatile.Write(ref s_open, 0);
    }
}
