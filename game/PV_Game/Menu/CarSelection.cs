using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The garage's 3D carousel: every car of the catalogue on a ring, a camera outside it that turns to the selected
/// car, drag, flick and snap with the pointer, page dots, the alpha quad over the 3D scene, and the selected car's
/// paint and colour. A plain object made by the garage controller, which calls <see cref="FrameStep"/> each frame.
/// </summary>
public sealed partial class CarSelection : IGarageCarousel
{
    public enum animActions
    {
        FadeIn = 0,
        FadeOut = 1,
        None = 2,
    }

    public delegate void CarSelected(CarTuning tuning);

    public float animationSpeed = 3f;
    public List<Action> onFinishedCarSelection = new();
    public animActions animAction = animActions.None;
    public float actualAlpha = 1f;
    public SceneObject? alphaQuad;
    public Camera? Menu3DCamera;
    public float cameraspeed = 20f;
    public event CarSelected? CarSelectedEvent;
    public int selected;
    public List<Car> cars = new();
    public bool just_has_been_selected;
    public float r = 5f;
    public float camera_deg;
    public float degree;
    public bool selecting;
    public int force_selecting = -1;
    public List<SceneObject> pageDots = new();
    public SceneObject? pageDotSelection;
    public float Speed;
    public CarTuningManager tuning_manager;
    public bool enabled;
    public bool isTouchable = true;
    public Menu3DCaneraParams? cameraParams;
    private static CarSelection? instance;
    public Vector3 touch;
    public Vector3 touch_delta = Vector3.Zero;
    public bool dragging;

    public const string AlphaProperty = "_Alpha";

    /// <summary>The current carousel; none before the garage has made one.</summary>
    public static CarSelection? Instance => instance;

    CarTuningManager? IGarageCarousel.tuning_manager => tuning_manager;

    public int CarCount() => cars.Count;

    public void SetTouchable(bool touchable) => isTouchable = touchable;

    public void ForceSelectCar(int i) => force_selecting = i;

    public CarTuning? GetSelectedCarTuning() => selected >= 0 && selected < cars.Count ? cars[selected].tuning : null;

    /// <summary>The car under the camera now.</summary>
    public int CarUnderCamera() => CarRing.CarUnderCamera(camera_deg, degree, cars.Count);

    /// <summary>Forgets the carousel of a menu scene that is gone (tests and the loading scene).</summary>
    internal static void ClearInstance()
    {
        if (ReferenceEquals(ArcadeServices.Carousel, instance)) ArcadeServices.Carousel = null;
        instance = null;
    }

    private bool OnTv => PlatformKind.IsTv;
}
