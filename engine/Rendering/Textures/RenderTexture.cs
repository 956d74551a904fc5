namespace Pitvane.Engine;

/// <summary>
/// A texture cameras draw into. The backend builds the GPU target on first use and rebuilds it after a size change.
/// Headless, it holds what the headless renderer recorded: the clear colour of the last camera that drew into it.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;
    private int _depth;
    private RenderTextureFormat _format;
    private bool _created;

    /// <summary>Headless content: the clear colour of the last camera that drew into it.</summary>
    [NotCopied] internal Color32 headlessClear;

    /// <summary>Headless content after a blit: the source's pixels at this size (null once a camera clears it).</summary>
    [NotCopied] internal Color32[]? headlessPixels;

    /// <summary>Whether the pool hands this one out (see <see cref="GetTemporary"/>).</summary>
    [NotCopied] internal bool isTemporary;
    [NotCopied] internal bool inUse;
    [NotCopied] internal int releasedFrame;

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        CheckSize(width, height);
        if (depth is not (0 or 16 or 24 or 32)) throw new ArgumentOutOfRangeException(nameof(depth), "A depth buffer has 0, 16, 24 or 32 bits.");
        _width = width;
        _height = height;
        _depth = depth;
        _format = format;
    }

    public override int Width { get { ThrowIfDead(); return _width; } }
    public override int Height { get { ThrowIfDead(); return _height; } }

    /// <summary>Bits of the depth buffer (0 for none).</summary>
    public int Depth { get { ThrowIfDead(); return _depth; } }

    public RenderTextureFormat Format { get { ThrowIfDead(); return _format; } }

    /// <summary>Whether read-back keeps alpha (the window's default format does not).</summary>
    public bool HasAlpha => Format == RenderTextureFormat.ARGB32;

    public bool IsCreated { get { ThrowIfDead(); return _created; } }

    /// <summary>Changes the size; the GPU target is rebuilt before its next use.</summary>
    public void SetSize(int width, int height)
    {
        ThrowIfDead();
        CheckSize(width, height);
        if (width == _width && height == _height) return;
        _width = width;
        _height = height;
        version++;
    }

    /// <summary>Makes the target ready; drawing into it creates it anyway.</summary>
    public bool Create()
    {
        ThrowIfDead();
        _created = true;
        return true;
    }

    /// <summary>Frees the GPU target (it comes back on the next use).</summary>
    public void Release()
    {
        ThrowIfDead();
        _created = false;
        if (gpuData is not null) graphics?.QueueGpuRelease(gpuData);
        gpuData = null;
        version++;
    }

    /// <summary>The target drawing and <see cref="Texture2D.ReadPixels"/> use; null is the window.</summary>
    public static RenderTexture? Active
    {
        get => GameEngine.Current.Graphics.ActiveRenderTexture;
        set => GameEngine.Current.Graphics.ActiveRenderTexture = value;
    }

    /// <summary>A pooled render texture; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0, RenderTextureFormat format = RenderTextureFormat.Default) =>
        GameEngine.Current.Graphics.TemporaryTextures.Get(width, height, depth, format);

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null) return;
        GameEngine.Current.Graphics.TemporaryTextures.Release(texture);
    }

    private protected override void OnRelease()
    {
        _created = false;
        graphics?.TemporaryTextures.Forget(this);
        if (graphics is not null && ReferenceEquals(graphics.ActiveRenderTexture, this)) graphics.ActiveRenderTexture = null;
    }

    protected override EngineObject CopyAsset()
    {
        var copy = (RenderTexture)base.CopyAsset();
        copy._created = false;
        copy.isTemporary = false;
        copy.inUse = false;
        return copy;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture is 1 to 16384 pixels on each side, not {width}x{height}.");
    }
}
