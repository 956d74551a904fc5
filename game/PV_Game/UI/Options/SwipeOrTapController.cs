using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The tap-or-swipe pair: the chosen steering's button green, the other blue (both blue before any choice).</summary>
public sealed class SwipeOrTapController : Behaviour
{
    public static string onSprite = "menu_content_options_button_green";
    public static string offSprite = "menu_content_options_button_blue";

    public UISprite? swipeButton;
    public UISprite? tapButton;
    public bool ingameChange;

    [NotCopied] public UILabel? swipeLabel;
    [NotCopied] public UILabel? tapLabel;

    protected override void Awake()
    {
        swipeLabel = swipeButton?.GetComponentInChildren<UILabel>(includeInactive: true);
        tapLabel = tapButton?.GetComponentInChildren<UILabel>(includeInactive: true);
    }

    protected override void Start() => Initialize(false);

    /// <summary>Redraws the pair from the profile.</summary>
    public void Initialize(bool ingameChange)
    {
        if (swipeButton is not null) swipeButton.spriteName = onSprite;
        if (tapButton is not null) tapButton.spriteName = onSprite;
        if (swipeLabel is not null) swipeLabel.color = Color.white;
        if (tapLabel is not null) tapLabel.color = Color.white;
        switch (Profile.Data.playerSetup.swipe_control)
        {
            case 1:
                if (tapButton is not null) tapButton.spriteName = offSprite;
                break;
            case 0:
                if (swipeButton is not null) swipeButton.spriteName = offSprite;
                break;
            default:
                if (tapButton is not null) tapButton.spriteName = offSprite;
                if (swipeButton is not null) swipeButton.spriteName = offSprite;
                break;
        }
    }

    /// <summary>Stores the choice (1 swipe, 0 tap; saved with the profile's next save) and switches a race's steering.</summary>
    public void ChangeSwipeControl(bool swipe)
    {
        Profile.Data.playerSetup.swipe_control = swipe ? 1 : 0;
        Gestures.Instance?.ChangeControl(swipe);
        Initialize(false);
    }
}
