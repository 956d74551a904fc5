namespace Pitvane.Engine;

/// <summary>
/// What the engine would draw this frame: one pass per camera in draw order, and the 2D draw list on top. Headless,
/// this is the renderer's whole output, so logic tests assert on it; the desktop backend draws from it.
/// </summary>
public sealed class FrameRecord
{
    private readonly List<CameraPass> _pool = new();
    private readonly List<CameraPass> _passes = new();

    internal FrameRecord(DrawList2D overlay) => Overlay = overlay;

    /// <summary>The frame number this record was built for (0 before the first).</summary>
    public int Frame { get; internal set; }

    public IReadOnlyList<CameraPass> Cameras => _passes;

    /// <summary>The 2D items drawn over every camera (current only when built this frame).</summary>
    public DrawList2D Overlay { get; }

    /// <summary>The pass of a camera this frame, or null when it did not draw.</summary>
    public CameraPass? PassOf(Camera camera)
    {
        for (int i = 0; i < _passes.Count; i++) if (ReferenceEquals(_passes[i].Camera, camera)) return _passes[i];
        return null;
    }

    internal void Reset() => _passes.Clear();

    internal CameraPass NextPass()
    {
        CameraPass pass;
        if (_passes.Count < _pool.Count) pass = _pool[_passes.Count];
        else
        {
            pass = new CameraPass();
            _pool.Add(pass);
        }
        pass.draws.Clear();
        pass.particles.Clear();
        pass.flares.Clear();
        _passes.Add(pass);
        return pass;
    }
}
