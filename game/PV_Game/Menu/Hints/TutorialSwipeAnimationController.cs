using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The garage's swipe hint: an arrow and a small thumb that sweeps sideways over the carousel once the player has
/// reached the level of a new car class, until they swipe to a car of that class. Sweeps last
/// <see cref="animationTime"/> seconds of game time with <see cref="periodTime"/> seconds between them.
/// </summary>
public sealed class TutorialSwipeAnimationController : Behaviour
{
    public enum ArrowType
    {
        Left = 0,
        Right = 1,
    }

    public enum PositionType
    {
        Car = 0,
        Tuning = 1,
    }

    public ArrowType type = ArrowType.Left;
    public PositionType positionType = PositionType.Tuning;
    public float animationTime = 2f;
    public float periodTime = 2f;
    public UIScrollBar? scrollBar;
    public UISprite? arrow;
    public UIWidget? carSwipePosition;
    public UIWidget? tuningSwipePosition;

    [NotCopied] public PositionType? actualPosition;
    [NotCopied] public float startTime, endTime;
    [NotCopied] public float periodTimer;
    [NotCopied] public bool startAnimation;
    [NotCopied] public bool newCar;
    [NotCopied] public bool newPeriod;
    [NotCopied] public int newCarID = -1;
    [NotCopied] public int tuningPage = 1;

    protected override void Awake()
    {
        if (PlatformKind.IsTv)
        {
            Enabled = false;
            return;
        }
        if (scrollBar is not null) scrollBar.value = 0f;
        arrow?.SceneObject.SetActive(false);
        var data = Profile.Data;
        var tutorial = data.tutorialData;
        if (tutorial.levelUp && CarClasses.Instance?.carClasses is { } classes)
        {
            // The first class is every player's: a new class is one just reached whose first car is not owned.
            for (int i = 2; i <= classes.Count; i++)
            {
                if (classes[i - 1] is not { } cls || data.playerLevel != cls.requiredLevel || data.playerCars.HasCar(10 * i + 1)) continue;
                tutorial.levelUp = false;
                tutorial.newCar = true;
                tutorial.newCarID = i;
                newCarID = i;
                Profile.Save();
                break;
            }
        }
        newCar = tutorial.newCar;
        TutorialSwipeEvents.SubscribeCarSelected(this, CarSelected);
        TutorialSwipeEvents.SubscribeTuningSwipe(this, TuningSwipe);
    }

    protected override void Start()
    {
        var tutorial = Profile.Data.tutorialData;
        if (!tutorial.newCar || positionType != PositionType.Car) return;
        var selected = Profile.Instance?.selectedPlayerCarTuning?.carID ?? Profile.Data.playerCars.selectedCarID;
        NewCar(tutorial.newCarID, selected / 10);
    }

    /// <summary>Points the hint from class <paramref name="actualID"/> towards class <paramref name="goalID"/> (class numbers).</summary>
    public void NewCar(int goalID, int actualID)
    {
        if (positionType != PositionType.Car) return;
        newCarID = goalID;
        if (actualID >= goalID)
        {
            int classCount = CarClasses.Instance?.carClasses.Count ?? 0;
            type = Math.Abs(classCount - actualID + 1) >= Math.Abs(actualID - goalID) ? ArrowType.Right : ArrowType.Left;
        }
        else type = ArrowType.Left;
        StartAnimation();
    }

    /// <summary>A car of class index <paramref name="ID"/> (0 for the first class) was selected in the garage.</summary>
    public void CarSelected(int ID)
    {
        if (!newCar) return;
        int classNumber = ID + 1;
        if (positionType == PositionType.Car && classNumber == newCarID)
        {
            Profile.Data.tutorialData.newCar = false;
            newCar = false;
            Profile.Save();
            StopAnimation();
            return;
        }
        NewCar(newCarID, classNumber);
    }

    public void TuningSwipe(int page) { }

    public void NewTuning(int goalPage, int actualPage) { }

    public void ArrowActive(bool active) => arrow?.SceneObject.SetActive(active);

    public void StartAnimation(ArrowType arrowType)
    {
        type = arrowType;
        StartAnimation();
    }

    public void StartAnimation()
    {
        arrow?.SceneObject.SetActive(true);
        if (actualPosition != positionType)
        {
            actualPosition = positionType;
            if (positionType == PositionType.Car && carSwipePosition is not null) Transform.Position = carSwipePosition.Transform.Position;
        }
        if (scrollBar is not null) scrollBar.value = type == ArrowType.Right ? 1f : 0f;
        startAnimation = true;
        startTime = Time.SinceStart;
        endTime = startTime + animationTime;
    }

    public void StopAnimation()
    {
        arrow?.SceneObject.SetActive(false);
        if (scrollBar is not null) scrollBar.value = type == ArrowType.Right ? 1f : 0f;
        startAnimation = false;
        newPeriod = false;
    }

    protected override void Update()
    {
        float now = Time.SinceStart;
        if (newPeriod && now >= periodTimer)
        {
            newPeriod = false;
            StartAnimation();
        }
        if (!startAnimation || scrollBar is null) return;
        float p = endTime > startTime ? Math.Clamp((now - startTime) / (endTime - startTime), 0f, 1f) : 1f;
        float v = type == ArrowType.Left ? p : 1f - p;
        scrollBar.value = v;
        bool atEnd = type == ArrowType.Left ? v >= 1f : v <= 0f;
        if (atEnd && !newPeriod)
        {
            newPeriod = true;
            periodTimer = now + periodTime;
        }
        if (arrow is not null) arrow.alpha = ArrowAlpha(v);
    }

    /// <summary>The arrow fades in towards the middle of a sweep (at most 0.8) and out towards its ends.</summary>
    public static float ArrowAlpha(float v) => Math.Clamp(v < 0.5f ? 2f * v - 0.2f : 2f * (1f - v) - 0.2f, 0f, 1f);
}
