namespace Pitvane.Engine;

/// <summary>
/// Temporary render textures: a released one is handed out again for the same size, depth and format;
/// ones left unused for a while are destroyed.
/// </summary>
public sealed class RenderTexturePool
{
    private const int IdleFramesBeforeFree = 60;
    private readonly List<RenderTexture> _all = new();
    private readonly GameEngine _engine;

    internal RenderTexturePool(GameEngine engine) => _engine = engine;

    /// <summary>Pooled textures, in use or idle.</summary>
    public int Count => _all.Count;

    public int InUseCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _all.Count; i++) if (_all[i].inUse) n++;
            return n;
        }
    }

    public RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        for (int i = 0; i < _all.Count; i++)
        {
            var rt = _all[i];
            if (!rt.inUse && rt.Width == width && rt.Height == height && rt.Depth == depth && rt.Format == format)
            {
                rt.inUse = true;
                return rt;
            }
        }
        _engine.MakeCurrent();
        var made = new RenderTexture(width, height, depth, format) { Name = "TempBuffer", isTemporary = true, inUse = true };
        _all.Add(made);
        return made;
    }

    public void Release(RenderTexture texture)
    {
        if (!texture.isTemporary || !texture.inUse)
        {
            _engine.Log.Write(LogLevel.Warning, $"Render texture '{texture.RawName}' was released to the pool, but the pool did not hand it out.");
            return;
        }
        texture.inUse = false;
        texture.releasedFrame = _engine.Time.FrameCount;
    }

    /// <summary>Destroys idle textures nobody asked for in a while.</summary>
    internal void Trim()
    {
        int now = _engine.Time.FrameCount;
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            var rt = _all[i];
            if (rt.inUse || now - rt.releasedFrame < IdleFramesBeforeFree) continue;
            _all.RemoveAt(i);
            EngineObject.DestroyImmediate(rt);
        }
    }

    internal void Forget(RenderTexture texture) => _all.Remove(texture);
}
