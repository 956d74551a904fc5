using System.Numerics;

namespace Pitvane.Engine;

public sealed partial class GraphicsState
{
    private CameraPass? _onDemandPass;
    private Mesh? _blitQuad;

    /// <summary>
    /// Draws <paramref name="camera"/> once, now, into its target texture (or the window), whether or not it is
    /// enabled. Meant for the end of a frame, when the frame's own passes have been drawn.
    /// </summary>
    public void RenderCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var pass = OnDemandPass();
        FillPass(pass, camera);
        Device.DrawPassNow(pass);
    }

    /// <summary>
    /// Gathers what <paramref name="camera"/> sees into the on-demand pass and drops it again, drawing nothing, so
    /// the pass has room for a busy scene before its first <see cref="RenderCamera"/> (which would otherwise grow
    /// its lists then, mid-scene).
    /// </summary>
    public void PrepareCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var pass = OnDemandPass();
        Gather(camera, pass, camera.WorldToCameraMatrix);
        OnDemandPass();
    }

    /// <summary>
    /// Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through the material's
    /// shader (its main texture is the source while it draws). Rows keep their order: the source's bottom row
    /// lands on the destination's bottom row. Without a GPU the destination takes the source's pixels as they are.
    /// </summary>
    public void Blit(Texture source, RenderTexture destination, Material material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        ArgumentNullException.ThrowIfNull(material);
        var pass = OnDemandPass();
        pass.Camera = null;
        pass.Target = destination;
        pass.WorldToCamera = Matrix4x4.Identity;
        // The quad spans -1..1 in x and y at z 0: an orthographic projection of half-size 1 maps it onto the target.
        pass.Projection = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);
        pass.Position = Vector3.Zero;
        pass.PixelRect = new Rect(0, 0, destination.Width, destination.Height);
        pass.ClearColor = new Color(0, 0, 0, 0);
        pass.ClearFlags = CameraClearFlags.SolidColor;
        var previous = material.MainTexture;
        material.MainTexture = source;
        try
        {
            pass.draws.Add(new MeshDraw(null, BlitQuad(), 0, material, Matrix4x4.Identity, 0f, material.RenderQueue));
            if (Device is HeadlessGraphicsDevice) destination.headlessPixels = HeadlessCopy(source, destination.Width, destination.Height);
            Device.DrawPassNow(pass);
        }
        finally
        {
            material.MainTexture = previous;
            pass.draws.Clear();
        }
    }

    private CameraPass OnDemandPass()
    {
        var pass = _onDemandPass ??= new CameraPass();
        pass.draws.Clear();
        pass.particles.Clear();
        pass.flares.Clear();
        return pass;
    }

    private Mesh BlitQuad()
    {
        if (_blitQuad is { } quad && quad.IsAlive()) return quad;
        quad = new Mesh("Blit quad");
        quad.SetVertices(new Vector3[] { new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0) });
        quad.SetUVs(new Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) });
        quad.SetNormals(new[] { -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ });
        // Clockwise on screen is front for us.
        quad.SetTriangles(new[] { 0, 2, 1, 0, 3, 2 }, 0);
        return _blitQuad = quad;
    }

    // Nearest-pixel resample of what the source holds without a GPU.
    private static Color32[] HeadlessCopy(Texture source, int width, int height)
    {
        var result = new Color32[width * height];
        switch (source)
        {
            case Texture2D t when t.IsReadable:
                int sw = t.Width, sh = t.Height;
                for (int y = 0; y < height; y++)
                    for (int x = 0; x < width; x++)
                        result[y * width + x] = t.GetPixel32(x * sw / width, y * sh / height);
                break;
            case RenderTexture r:
                if (r.headlessPixels is { } px)
                {
                    int rw = r.Width, rh = r.Height;
                    for (int y = 0; y < height; y++)
                        for (int x = 0; x < width; x++)
                            result[y * width + x] = px[(y * rh / height) * rw + x * rw / width];
                }
                else Array.Fill(result, r.headlessClear);
                break;
        }
        return result;
    }
}
