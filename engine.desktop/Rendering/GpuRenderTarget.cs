/*
 * Keeps a framebuffer for a render texture in its gpuData. Resolve returns it untouched while the
 * version matches, reapplies only filter and wrap when the size is the same, and otherwise
 * replaces it, which loses the drawn contents.
 */
using Raylib_cs;

namespace Pitvane.Engine.Desktop;

/// <summary>The framebuffer behind a <see cref="RenderTexture"/>; rebuilt when the render texture changes size.</summary>
internal sealed class GpuRenderTarget
{
    public RenderTexture2D Target;
    public int Version;
    public int Width;
    public int Height;

    public static GpuRenderTarget Resolve(RenderTexture texture)
    {
        var gpu = texture.gpuData as GpuRenderTarget;
        if (gpu is not null && gpu.Version == texture.Version) return gpu;
        if (gpu is not null && gpu.Width == texture.Width && gpu.Height == texture.Height)
        {
            // Only sampling changed.
            GpuTexture.ApplySampling(gpu.Target.Texture.Id, texture.FilterMode, texture.WrapMode);
            // Recording the version lets the next Resolve return at the first test.
            gpu.Version = texture.Version;
            return gpu;
        }
        // The old framebuffer goes before its replacement is loaded, as nothing else here would
        // free it.
        gpu?.Release();
        gpu = new GpuRenderTarget
        {
            Target = Raylib.LoadRenderTexture(texture.Width, texture.Height),
            Width = texture.Width,
            Height = texture.Height,
            Version = texture.Version,
        };
        GpuTexture.ApplySampling(gpu.Target.Texture.Id, texture.FilterMode, texture.WrapMode);
        texture.gpuData = gpu;
        texture.Create();
        return gpu;
    }

    public void Release() => Raylib.UnloadRenderTexture(Target);
}
