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
    private bool _unread = true;
    private bool _disposed;
    private GameEngine? _engine;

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
        // Every click and key edge, whichever poll handles it.
        GlfwInputEvents.Install(log);
        NativeBinding = OperatingSystem.IsLinux()
            ? NativeEntryPoints.BindInBackground(typeof(Raylib), typeof(Rlgl), typeof(GlNative))
            : NativeEntryPoints.BindInBackground(typeof(Raylib), typeof(Rlgl));
    }

    /// <summary>The worker binding the window layer's native functions ahead of their first call.</summary>
    internal Task<NativeEntryPoints.BindResult> NativeBinding { get; }

    /// <summary>Size of the drawn frame in pixels (window size times the display scale).</summary>
    public int RenderWidth => Raylib.GetRenderWidth();
    public int RenderHeight => Raylib.GetRenderHeight();

    /// <summary>The window's top-left corner on the desktop, in screen units.</summary>
    public (int X, int Y) WindowPosition
    {
        get
        {
            var p = Raylib.GetWindowPosition();
            return ((int)p.X, (int)p.Y);
        }
    }

    /// <summary>The window's size in screen units.</summary>
    public (int Width, int Height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>True when the user asked to close the window and the host has not taken the request yet.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Hands over a pending close of the window once.</summary>
    public bool TakeCloseRequest()
    {
        var requested = CloseRequested;
        CloseRequested = false;
        return requested;
    }

    public void PollInput(GameEngine engine)
    {
        // Raylib polls window events inside the previous frame's present and during the host's waits; this reads
        // what the latest poll found, unless that was read already.
        var focused = Raylib.IsWindowFocused();
        if (focused != _hasFocus)
        {
            _hasFocus = focused;
            engine.SetFocus(focused);
        }
        ReadPoll(engine);
    }

    /// <summary>
    /// Polls the window system now and feeds what it found to the engine's input. The host calls it in short slices
    /// while it waits for the next frame, so a button that goes down and up between two frames shows both edges.
    /// </summary>
    public void PumpEvents(GameEngine engine)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Raylib.PollInputEvents();
        _unread = true;
        ReadPoll(engine);
    }

    // Raylib's per-poll values (wheel, pressed keys, typed characters) must be read exactly once per poll.
    private void ReadPoll(GameEngine engine)
    {
        if (!_unread) return;
        _unread = false;
        RaylibInput.Poll(engine);
        // Raylib forgets a close at its next poll: keep it until the host takes it.
        if (Raylib.WindowShouldClose()) CloseRequested = true;
    }

    public void Render(GameEngine engine)
    {
        _engine = engine;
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
        _renderer.Compose(engine);
        Raylib.EndDrawing();
        // Ending the frame polled the window system.
        _unread = true;
        ReadPoll(engine);
    }

    /// <summary>
    /// Reads the frame drawn so far. Call it between drawing and presenting: in the end-of-frame phase
    /// (a routine waiting for end of frame, or a Present hook).
    /// </summary>
    public unsafe FrameCapture CaptureFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_drawing) _log.Write(LogLevel.Warning, "Frame read back outside the end of a frame: the picture may be stale.");
        // A letterboxed frame is copied between its bars first, so the picture is the whole window as it will show.
        bool reopen = _renderer.ComposePending;
        if (reopen) _renderer.Compose(_engine!);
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
            if (reopen) _renderer.ResumeAfterCompose();
        }
    }

    /// <summary>Moves the window's top-left corner to a desktop position, as a user's drag of its title bar would.</summary>
    public void MoveWindow(int x, int y)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Resizes the window as a user's drag would (the window library applies its size limits where a window manager runs).</summary>
    public void ResizeWindow(int width, int height)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_drawing) Raylib.EndDrawing();
        _drawing = false;
        // GPU copies go while their GL context still exists.
        _renderer.Dispose();
        GlfwInputEvents.Uninstall();
        Raylib.CloseWindow();
        Volatile.Write(ref s_open, 0);
    }
}
