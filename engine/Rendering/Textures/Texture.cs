namespace Pitvane.Engine;

/// <summary>
/// Base of the engine's images: a size, sampling settings, and a version the backend compares with its GPU copy.
/// Textures made at run time are listed in the engine's <see cref="TextureRegistry"/> until destroyed.
/// </summary>
public abstract class Texture : EngineObject
{
    [NotCopied] internal GraphicsState? graphics;

    /// <summary>The backend's GPU copy (opaque to the engine); released through the graphics state on destroy.</summary>
    [NotCopied] internal object? gpuData;

    /// <summary>Bumped whenever the GPU copy becomes stale (apply, resize, new content).</summary>
    [NotCopied] internal int version = 1;

    private FilterMode _filterMode = FilterMode.Bilinear;
    private TextureWrapMode _wrapMode = TextureWrapMode.Clamp;

    private protected Texture()
    {
        graphics = GameEngine.CurrentOrNull?.Graphics;
        graphics?.Textures.Add(this);
    }

    public abstract int Width { get; }
    public abstract int Height { get; }

    public FilterMode FilterMode
    {
        get { ThrowIfDead(); return _filterMode; }
        set { ThrowIfDead(); if (_filterMode != value) { _filterMode = value; version++; } }
    }

    public TextureWrapMode WrapMode
    {
        get { ThrowIfDead(); return _wrapMode; }
        set { ThrowIfDead(); if (_wrapMode != value) { _wrapMode = value; version++; } }
    }

    /// <summary>Changes each time the GPU copy needs an upload; backends compare it with what they uploaded.</summary>
    public int Version => version;

    /// <summary>The backend's handle for this texture. Engine code never reads it.</summary>
    public object? GpuData
    {
        get => gpuData;
        set => gpuData = value;
    }

    private protected override void OnDestroyRequested()
    {
        graphics?.Textures.Remove(this);
        if (gpuData is not null) graphics?.QueueGpuRelease(gpuData);
        gpuData = null;
        OnRelease();
    }

    /// <summary>Frees CPU-side data when the texture is destroyed.</summary>
    private protected virtual void OnRelease() { }

    /// <summary>A memberwise copy with its own registration and no GPU copy; subclasses deep-copy their data.</summary>
    protected override EngineObject CopyAsset()
    {
        // Not the generic copy plan: that builds a scratch instance, which would register a phantom texture.
        var copy = (Texture)CloneMemberwise();
        copy.gpuData = null;
        copy.version = 1;
        copy.graphics = GameEngine.CurrentOrNull?.Graphics ?? graphics;
        copy.graphics?.Textures.Add(copy);
        return copy;
    }
}
