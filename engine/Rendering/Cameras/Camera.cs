using System.Numerics;

namespace Pitvane.Engine;

/// <summary>
/// A view into the scene. Cameras draw in ascending <see cref="Depth"/>, each into its <see cref="TargetTexture"/>
/// or the window, clearing first as <see cref="ClearFlags"/> says. Camera space is left-handed like the world
/// (x right, y up, z forward); screen points are pixels from the bottom-left corner of the target.
/// </summary>
public partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public Color ClearColor = new(0.19f, 0.3f, 0.47f, 1f);

    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask = -1;

    private float _depth;
    private bool _orthographic;
    private float _fieldOfView = 60f;
    private float _framedAspect;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float _orthographicSize = 5f;
    private float _aspectOverride = -1f;
    private Rect _rect = new(0, 0, 1, 1);
    private RenderTexture? _targetTexture;

    private static readonly List<Camera> Empty = new();

    /// <summary>Draw order: lower depth draws first.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            GameEngine.CurrentOrNull?.Cameras.MarkDirty();
        }
    }

    public bool Orthographic { get => _orthographic; set => _orthographic = value; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = Mathf.Clamp(value, 0.01f, 179f); }

    /// <summary>
    /// The width-to-height ratio the field of view was chosen for; 0 (the default) for none. On a narrower view the
    /// camera widens its vertical field so what the shot framed across still shows; wider views show more at the sides.
    /// </summary>
    public float FramedAspect { get => _framedAspect; set => _framedAspect = float.IsFinite(value) && value > 0f ? value : 0f; }

    public float NearClipPlane { get => _near; set => _near = value; }
    public float FarClipPlane { get => _far; set => _far = value; }

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = value; }

    /// <summary>Width over height; follows the pixel rectangle unless set.</summary>
    public float Aspect
    {
        get
        {
            if (_aspectOverride > 0f) return _aspectOverride;
            var r = PixelRect;
            return r.height > 0 ? r.width / r.height : 1f;
        }
        set => _aspectOverride = value;
    }

    public void ResetAspect() => _aspectOverride = -1f;

    /// <summary>The part of the target drawn into, as fractions (0,0 bottom-left to 1,1 top-right).</summary>
    public Rect Rect { get => _rect; set => _rect = value; }

    /// <summary>Where the camera draws; null draws to the window.</summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture is not null && _targetTexture.IsAlive() ? _targetTexture : null;
        set => _targetTexture = value;
    }

    /// <summary>The drawn rectangle in pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize();
            return new Rect(_rect.x * w, _rect.y * h, _rect.width * w, _rect.height * h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.width);
    public int PixelHeight => (int)MathF.Round(PixelRect.height);

    /// <summary>Enabled cameras of the engine bound to this thread, in draw order.</summary>
    public static IReadOnlyList<Camera> AllCameras =>
        GameEngine.CurrentOrNull?.Cameras.Ordered ?? (IReadOnlyList<Camera>)Empty;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            var all = AllCameras;
            for (int i = 0; i < all.Count; i++)
                if (all[i].SceneObject.CompareTag(MainCameraTag)) return all[i];
            return null;
        }
    }

    /// <summary>Draws this camera once, now, into its target (see <see cref="GraphicsState.RenderCamera"/>).</summary>
    public void Render() => GameEngine.Current.Graphics.RenderCamera(this);

    protected override void OnEnable()
    {
        var engine = GameEngine.Current;
        // The graphics state gathers each frame's passes; make sure it exists once a camera does.
        _ = engine.Graphics;
        engine.Cameras.Add(this);
    }

    protected override void OnDisable() => GameEngine.Current.Cameras.Remove(this);

    private (float W, float H) TargetSize()
    {
        var target = TargetTexture;
        if (target is not null) return (target.Width, target.Height);
        var g = GameEngine.CurrentOrNull?.Graphics;
        return g is null ? (1280f, 720f) : (g.ScreenWidth, g.ScreenHeight);
    }
}
