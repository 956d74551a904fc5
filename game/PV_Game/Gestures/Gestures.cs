using System.Collections;
using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// The race's tap and swipe detector: in tap mode every new touch is a touch event; in swipe mode a finger that
/// moves more than 2 mm raises one swipe (left, right, up or down). The mouse is the first finger. On the desktop
/// the arrow keys, A and D and the pad's left and right buttons swipe too.
/// </summary>
public sealed class Gestures : Behaviour
{
    public const float H_SWIPE_THRESHOLD_MM = 2.0f;

    // Monitors that report no density count as 96 dots per inch.
    public const float FallbackDpi = 96f;

    public bool isSwipe;
    [NotCopied] public float swipePixelThreshold;

    private static Gestures? s_instance;

    [NotCopied] private readonly Dictionary<int, Gesture> _fingers = new();
    [NotCopied] private readonly Gesture _keyGesture = new();

    public event Action<Gesture> EvtOnSwipeLeft = static _ => { };
    public event Action<Gesture> EvtOnSwipeRight = static _ => { };
    public event Action<Gesture> EvtOnSwipeUp = static _ => { };
    public event Action<Gesture> EvtOnSwipeDown = static _ => { };
    public event Action<Gesture> EvtOnTouch = static _ => { };

    public static Gestures? Instance
    {
        get
        {
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<Gestures>();
            return s_instance;
        }
    }

    protected override void Awake()
    {
        s_instance = this;
        isSwipe = Profile.Instance?.data.playerSetup.swipe_control == 1;
        swipePixelThreshold = ThresholdPixels(Screen.Width, Screen.Dpi);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    /// <summary>2 mm in pixels at <paramref name="dpi"/> (96 when the screen reports none).</summary>
    public static float ThresholdPixels(int screenWidth, float dpi)
    {
        if (dpi <= 0f) dpi = FallbackDpi;
        return 0.07874016f / (screenWidth / dpi) * screenWidth;
    }

    public void ChangeControl(bool swipe)
    {
        isSwipe = swipe;
        StartRoutine(StartGame());
    }

    /// <summary>
    /// The tap-or-swipe choice starts the race a frame later. Chosen from the pause menu (the time still stopped) it
    /// leaves the race paused: ingame there would run the race logic frozen, and only resume carries on.
    /// </summary>
    public IEnumerator StartGame()
    {
        yield return null;
        if (GameMode.Instance is not { } gm) yield break;
        if (gm.state == GameMode.eState.pause && Time.TimeScale <= 0f) yield break;
        gm.state = GameMode.eState.ingame;
    }

    protected override void Update()
    {
        if (GameMode.Instance is { state: GameMode.eState.pause }) return;
        var touches = GameEngine.Current.Input.Touches;
        for (int i = 0; i < touches.Count; i++) Handle(touches[i]);
        Keys();
    }

    private void Handle(Touch touch)
    {
        if (!_fingers.TryGetValue(touch.FingerId, out var g))
        {
            g = new Gesture();
            _fingers[touch.FingerId] = g;
        }
        if (touch.Phase == TouchPhase.Canceled)
        {
            _fingers.Remove(touch.FingerId);
            return;
        }
        if (!isSwipe)
        {
            if (touch.Phase != TouchPhase.Began) return;
            g.clear(touch);
            g.processed = true;
            EvtOnTouch(g);
            return;
        }
        if (touch.Phase == TouchPhase.Began)
        {
            g.clear(touch);
            return;
        }
        g.delta = touch.Position - g.start;
        g.tdelta = Time.SinceStart - g.tstart;
        if (g.processed || g.delta.LengthSquared() <= swipePixelThreshold * swipePixelThreshold) return;
        g.processed = true;
        if (MathF.Abs(g.delta.X) > MathF.Abs(g.delta.Y))
        {
            if (g.delta.X > 0f) EvtOnSwipeRight(g);
            else EvtOnSwipeLeft(g);
        }
        else if (g.delta.Y > 0f) EvtOnSwipeUp(g);
        else EvtOnSwipeDown(g);
    }

    private void Keys()
    {
        // A TV box steers with the remote's lane buttons, read by the player's car itself.
        if (PlatformChecker.PlatformType == PlatformTypes.ANDROID_TV) return;
        bool left = Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Input.GetKeyDown(KeyCode.JoystickButton12);
        bool right = Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Input.GetKeyDown(KeyCode.JoystickButton13);
        if (left == right) return;
        _keyGesture.delta = new Vector2(left ? -1f : 1f, 0f);
        _keyGesture.processed = true;
        if (left) EvtOnSwipeLeft(_keyGesture);
        else EvtOnSwipeRight(_keyGesture);
    }
}
