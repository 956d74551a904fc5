using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// The rendering state of one engine: live textures, renderers, lights and particle systems, global shader values,
/// the active render target, the 2D draw list and the frame record the renderers draw from.
/// </summary>
public sealed partial class GraphicsState
{
    private readonly List<Renderer> _renderers = new(256);
    private readonly List<Light> _lights = new(8);
    private readonly List<ParticleSystem> _particles = new(16);
    private readonly List<LensFlare> _flares = new(8);
    internal LightmapData[] lightmaps = Array.Empty<LightmapData>();
    private readonly List<object> _gpuReleases = new();
    private readonly List<SceneObject> _toPrepare = new();
    private readonly object _releaseGate = new();
    private Font? _defaultFont;
    private Font? _defaultBold;

    /// <summary>Headless screen content: the clear colour of the last camera that drew to the window.</summary>
    internal Color32 headlessScreenClear;

    internal GraphicsState(GameEngine engine)
    {
        Engine = engine;
        Textures = new TextureRegistry();
        TemporaryTextures = new RenderTexturePool(engine);
        Globals = new ShaderGlobals();
        DrawList = new DrawList2D(engine);
        LastFrame = new FrameRecord(DrawList);
        Device = new HeadlessGraphicsDevice(this);
        engine.AddFrameHook(FramePhase.Render, PrepareFrame);
        engine.AddFrameHook(FramePhase.Present, WriteQueuedScreenshots);
    }

    private readonly List<string> _screenshots = new();

    internal void QueueScreenshot(string path) => _screenshots.Add(path);

    // Present hooks run after the end-of-frame routines and before the frame is shown: the picture is complete.
    private void WriteQueuedScreenshots()
    {
        if (_screenshots.Count == 0) return;
        Engine.MakeCurrent();
        var shot = ScreenCapture.CaptureScreenshotAsTexture();
        try
        {
            var png = shot.EncodeToPNG();
            foreach (var path in _screenshots)
            {
                try
                {
                    var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    File.WriteAllBytes(path, png);
                    Engine.Log.Write(LogLevel.Info, $"Screenshot saved to '{path}'.");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Engine.Log.Write(LogLevel.Error, $"Screenshot could not be saved to '{path}': {e.Message}");
                }
            }
        }
        finally
        {
            _screenshots.Clear();
            EngineObject.DestroyImmediate(shot);
        }
    }

    public GameEngine Engine { get; }

    public TextureRegistry Textures { get; }

    public RenderTexturePool TemporaryTextures { get; }

    public ShaderGlobals Globals { get; }

    /// <summary>Quads, text and clip rectangles the UI toolkits emit each frame, drawn over all cameras.</summary>
    public DrawList2D DrawList { get; }

    /// <summary>The frame as last gathered (see <see cref="PrepareFrame"/>).</summary>
    public FrameRecord LastFrame { get; }

    /// <summary>Reads pixels back; the desktop backend replaces the headless device.</summary>
    public IGraphicsDevice Device { get; set; }

    /// <summary>Size of the window's drawn frame in pixels: the engine's screen, which the desktop backend keeps current.</summary>
    public int ScreenWidth => Engine.Screen.Width;
    public int ScreenHeight => Engine.Screen.Height;

    /// <summary>Light every lit surface gets from all sides.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.36f, 0.4f, 1f);

    /// <summary>The target drawing and read-back use; null is the window.</summary>
    public RenderTexture? ActiveRenderTexture { get; set; }

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles;

    /// <summary>Enabled lens flares.</summary>
    public IReadOnlyList<LensFlare> Flares => _flares;

    /// <summary>The font the design names (PITVANE_FONT, else DejaVu Sans), loaded on first use.</summary>
    public Font DefaultFont => _defaultFont ??= Font.LoadDefault(Engine.Settings, bold: false);

    public Font DefaultBoldFont => _defaultBold ??= DefaultFont.Bold;

    internal void AddRenderer(Renderer r) { if (!_renderers.Contains(r)) _renderers.Add(r); }
    internal void RemoveRenderer(Renderer r) => _renderers.Remove(r);
    internal void AddLight(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void RemoveLight(Light l) => _lights.Remove(l);
    internal void AddFlare(LensFlare f) { if (!_flares.Contains(f)) _flares.Add(f); }
    internal void RemoveFlare(LensFlare f) => _flares.Remove(f);
    internal void AddParticles(ParticleSystem p) { if (!_particles.Contains(p)) _particles.Add(p); }
    internal void RemoveParticles(ParticleSystem p) => _particles.Remove(p);

    /// <summary>Hands a destroyed object's GPU copy to the backend, which frees it on its thread.</summary>
    internal void QueueGpuRelease(object gpuData)
    {
        lock (_releaseGate) _gpuReleases.Add(gpuData);
    }

    /// <summary>
    /// Asks the backend to make the GPU copies (meshes, textures, programs) of what <paramref name="root"/> and its
    /// children draw, inactive ones included, before its next frame: a pooled object first shown mid-race then
    /// uploads nothing in that frame. Headless there is nothing to make.
    /// </summary>
    public void PrepareForDrawing(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (_toPrepare.Contains(root)) return;
        // Headless nothing takes them: what has gone since is dropped so the list stays as small as what is alive.
        _toPrepare.RemoveAll(static o => !o.IsAlive());
        _toPrepare.Add(root);
    }

    /// <summary>Moves the objects waiting for their GPU copies into <paramref name="into"/> (backends call it each frame).</summary>
    public void TakePreparations(List<SceneObject> into)
    {
        into.AddRange(_toPrepare);
        _toPrepare.Clear();
    }

    /// <summary>Moves the GPU copies waiting to be freed into <paramref name="into"/> (backends call it each frame).</summary>
    public void TakeGpuReleases(List<object> into)
    {
        lock (_releaseGate)
        {
            into.AddRange(_gpuReleases);
            _gpuReleases.Clear();
        }
    }

    internal void ReadActiveTarget(int x, int y, int width, int height, Color32[] destination, int destinationWidth, int destX, int destY)
    {
        var source = ActiveRenderTexture is { } rt && rt.IsAlive() ? rt : null;
        Device.ReadPixels(source, x, y, width, height, destination, destinationWidth, destX, destY);
    }

    /// <summary>The global bend vector ("_QOffset") the bending shaders read.</summary>
    public Vector4 BendVector => Globals.GetVector(BendMath.BendVectorId);
}
