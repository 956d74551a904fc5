using System.Numerics;

namespace Pitvane.Engine;

/// <summary>What one camera draws this frame, in draw order: its target, matrices, clear and the sorted draws.</summary>
public sealed class CameraPass
{
    internal readonly List<MeshDraw> draws = new(64);
    internal readonly List<ParticleSystem> particles = new(4);
    internal readonly List<LensFlare> flares = new(4);

    internal CameraPass() { }

    /// <summary>The camera drawn, or null for a pass the engine made itself (a blit).</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The render texture drawn into, or null for the window.</summary>
    public RenderTexture? Target { get; internal set; }

    public Matrix4x4 WorldToCamera { get; internal set; }
    public Matrix4x4 Projection { get; internal set; }
    public Vector3 Position { get; internal set; }
    public Rect PixelRect { get; internal set; }
    public Color ClearColor { get; internal set; }
    public CameraClearFlags ClearFlags { get; internal set; }

    /// <summary>Opaque queues first (by queue), then transparent ones far to near.</summary>
    public IReadOnlyList<MeshDraw> Draws => draws;

    /// <summary>Playing particle systems this camera sees.</summary>
    public IReadOnlyList<ParticleSystem> Particles => particles;

    /// <summary>Lens flares this camera sees (in front of it, on its layers), drawn after its particles.</summary>
    public IReadOnlyList<LensFlare> Flares => flares;

    /// <summary>Whether some draw of this pass uses <paramref name="renderer"/>.</summary>
    public bool Contains(Renderer renderer)
    {
        for (int i = 0; i < draws.Count; i++) if (ReferenceEquals(draws[i].Renderer, renderer)) return true;
        return false;
    }
}
