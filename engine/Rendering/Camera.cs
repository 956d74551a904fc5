namespace Pitvane.Engine;

/// <summary>A view into the scene. Cameras draw in ascending <see cref="Depth"/>; each clears first.</summary>
public class Camera : Behaviour
{
    public Color ClearColor = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Draw order: lower depth draws first.</summary>
    public float Depth;

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask = -1;

    private static readonly List<Camera> Empty = new();

    /// <summary>Enabled cameras of the engine bound to this thread, in draw order.</summary>
    public static IReadOnlyList<Camera> AllCameras =>
        GameEngine.CurrentOrNull?.Cameras.Ordered ?? (IReadOnlyList<Camera>)Empty;

    protected override void OnEnable() => GameEngine.Current.Cameras.Add(this);

    protected override void OnDisable() => GameEngine.Current.Cameras.Remove(this);
}
