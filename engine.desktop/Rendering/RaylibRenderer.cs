using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>
/// Draws an engine's frame into the window with Raylib's GL layer: every camera pass of the frame record (into its
/// render texture or the window, cleared as the camera says, meshes with their materials' programs, particles),
/// then the 2D draw list on top with scissor clipping. It is also the engine's graphics device for read-back.
/// GPU copies of textures, meshes and render targets are made on first use and refreshed when their version moves.
/// </summary>
public sealed partial class RaylibRenderer : IGraphicsDevice, IDisposable
{
    private readonly List<object> _releases = new();
    private readonly LetterboxTarget _letterbox = new();
    private int _frameWidth = 1, _frameHeight = 1;
    private GraphicsState? _graphics;
    private ShaderLibrary? _shaders;
    private bool _disposed;

    /// <summary>Programs compiled so far (built-in variants and registered shaders).</summary>
    internal ShaderLibrary Shaders => _shaders ?? throw new InvalidOperationException("The renderer has not drawn yet.");

    /// <summary>Draws the engine's frame. Call between BeginDrawing and EndDrawing on the window's thread.</summary>
    public void Render(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ObjectDisposedException.ThrowIf(_disposed, this);
        var g = Attach(engine);
        var screen = engine.Screen;
        int ww = Raylib.GetRenderWidth(), wh = Raylib.GetRenderHeight();
        if (ww != screen.WindowWidth || wh != screen.WindowHeight)
        {
            // The window changed size since the frame began: gather again with the size drawn now.
            screen.SetSize(ww, wh);
            g.InvalidateFrame();
        }
        g.PrepareFrame();
        // Everything below draws into the app area: the window, or the letterbox's framebuffer inside it.
        int w = screen.Width, h = screen.Height;
        _frameWidth = w;
        _frameHeight = h;
        if (screen.IsLetterboxed) _letterbox.Begin(w, h);
        else _letterbox.Release();
        FreeReleased(g);
        UploadPrepared(g);

        Rlgl.DrawRenderBatchActive();
        var frame = g.LastFrame;
        if (frame.Cameras.Count == 0)
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        bool drew3D = false;
        for (int i = 0; i < frame.Cameras.Count; i++)
        {
            var pass = frame.Cameras[i];
            DrawPass(g, pass, w, h);
            drew3D |= pass.Draws.Count > 0 || pass.Particles.Count > 0;
        }
        Rlgl.DrawRenderBatchActive();
        // Only worth it with 3D work to overlap: a flush costs the rasteriser a second pass over the frame.
        if (drew3D) GlNative.Flush();
        DrawOverlay(g, w, h);
        RestoreRaylibState(w, h);
    }

    /// <summary>
    /// Shows a letterboxed frame: fills the window with the bar colour and copies the app area into it. The host calls
    /// it just before presenting; a read-back of the whole window calls it first too.
    /// </summary>
    public void Compose(GameEngine engine) => _letterbox.Compose(engine.Screen);

    /// <summary>Whether the frame being drawn sits in a letterbox framebuffer not yet copied into the window.</summary>
    public bool ComposePending => _letterbox.Active;

    /// <summary>Goes on drawing into the app area after a read-back of the whole window composed it.</summary>
    public void ResumeAfterCompose() => _letterbox.Reopen();

    private GraphicsState Attach(GameEngine engine)
    {
        var g = engine.Graphics;
        if (ReferenceEquals(g, _graphics)) return g;
        _graphics = g;
        _shaders ??= new ShaderLibrary(engine.Log);
        // The particles' and flares' dot, made before the first spark or lamp needs it.
        ParticleTexture();
        g.Device = this;
        return g;
    }

    private void FreeReleased(GraphicsState g)
    {
        g.TakeGpuReleases(_releases);
        for (int i = 0; i < _releases.Count; i++)
        {
            switch (_releases[i])
            {
                case GpuTexture t: t.Release(); break;
                case GpuRenderTarget r: r.Release(); break;
                case GpuMesh m: m.Release(); break;
            }
        }
        _releases.Clear();
    }

    /// <summary>Leaves GL state as Raylib's own 2D drawing expects it (window viewport, top-left origin).</summary>
    private static void RestoreRaylibState(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(GlSpace.CullGlBack);
        PixelSpace(w, h);
    }

    /// <summary>Raylib's 2D space over a w x h framebuffer: pixels from the top-left corner.</summary>
    internal static void PixelSpace(int w, int h)
    {
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Frees every GPU copy this renderer made. Call before the window closes.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_graphics is not null) FreeReleased(_graphics);
        _overlay?.Release();
        _letterbox.Release();
        _shaders?.Release();
        ReleaseParticleTexture();
    }
}
