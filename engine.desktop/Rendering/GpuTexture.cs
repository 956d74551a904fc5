using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>The GPU copy of a <see cref="Texture2D"/>: uploaded on first use and again whenever the texture's version moves.</summary>
internal sealed class GpuTexture
{
    public uint Id;
    public int Width;
    public int Height;
    public int Version;

    /// <summary>The GL texture for <paramref name="texture"/>, uploading what changed since last time.</summary>
    public static unsafe uint Resolve(Texture2D texture)
    {
        var gpu = texture.gpuData as GpuTexture;
        if (gpu is not null && gpu.Version == texture.Version) return gpu.Id;
        int w = texture.Width, h = texture.Height;
        var pixels = texture.RawPixels;
        fixed (Color32* p = pixels)
        {
            if (gpu is not null && gpu.Width == w && gpu.Height == h)
            {
                Rlgl.UpdateTexture(gpu.Id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, p);
            }
            else
            {
                if (gpu is not null) Rlgl.UnloadTexture(gpu.Id);
                gpu = new GpuTexture { Width = w, Height = h };
                // Rows go up as they are: GL's first row is v = 0, our bottom row.
                gpu.Id = Rlgl.LoadTexture(p, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                texture.gpuData = gpu;
            }
        }
        ApplySampling(gpu.Id, texture.FilterMode, texture.WrapMode);
        gpu.Version = texture.Version;
        return gpu.Id;
    }

    public static void ApplySampling(uint id, FilterMode filter, TextureWrapMode wrap)
    {
        int f = filter == FilterMode.Point ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        int w = wrap == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, f);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, f);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, w);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, w);
    }

    public void Release() => Rlgl.UnloadTexture(Id);
}
