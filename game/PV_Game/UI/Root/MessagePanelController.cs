using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The message popup with its screen-covering blocker and loading animation. A message closes by itself after
/// <see cref="ShowSeconds"/>, by a press anywhere on it or around it (the blocker takes every press while it is up)
/// and by the back key, which it then keeps from the screens under it.
/// </summary>
public sealed class MessagePanelController : Behaviour
{
    /// <summary>How long a message stays, in real seconds (the game's time may stand still under it).</summary>
    public const float ShowSeconds = 4f;

    public UIWidget? blocker;
    public UIWidget? messageWidget;
    public UILabel? text;
    public UILabel? description;
    public SceneObject? loadingAnimation;

    /// <summary>Run once when the message shown now closes, then emptied (callers restore what they held).</summary>
    [NotCopied] public List<Action> onHidden = new();

    [NotCopied] private float _hideAt = -1f;
    [NotCopied] private int _closedByBackFrame = -1;

    internal static MessagePanelController? instance;

    public static MessagePanelController? Instance
    {
        get => SceneSingleton.Get(ref instance);
        set => instance = value;
    }

    /// <summary>True while a message shows and on the frame the back key closed one: screens under it leave that key alone.</summary>
    public static bool TakesBackKey =>
        instance.IsAlive() && (instance!.IsShowingMessage || instance._closedByBackFrame == Time.FrameCount);

    public bool IsShowingMessage => messageWidget is not null && messageWidget.SceneObject.ActiveSelf;

    protected override void Awake()
    {
        instance = this;
        if (!messageWidget.IsAlive())
        {
            var t = Transform;
            for (int i = 0; i < t.ChildCount && messageWidget is null; i++)
                messageWidget = t.GetChild(i).SceneObject.GetComponent<UIWidget>();
        }
        if (blocker is not null) UIEventListener.Get(blocker.SceneObject).onPress += PressedOnMessage;
        if (messageWidget is not null && messageWidget.SceneObject.GetComponent<UICollider>() is not null)
            UIEventListener.Get(messageWidget.SceneObject).onPress += PressedOnMessage;
        HideMessege();
        loadingAnimation?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        bool showing = IsShowingMessage;
        // The TV box's back button closes the panel whatever it shows, a wait's blocker too.
        bool back = ArcadeUIHooks.IsAndroidTV() ? ArcadeUIHooks.BackButtonDown() : showing && Input.GetKeyDown(KeyCode.Escape);
        if (back)
        {
            if (showing) _closedByBackFrame = Time.FrameCount;
            HideMessege();
        }
        else if (showing && Time.UnscaledTime >= _hideAt) HideMessege();
    }

    // The blocker is also the wait screen's (with the spinner): only a message closes on a press.
    private void PressedOnMessage(SceneObject _, bool isDown)
    {
        if (isDown && IsShowingMessage) HideMessege();
    }

    public void ShowMessege(string title, string body)
    {
        messageWidget?.SceneObject.SetActive(true);
        blocker?.SceneObject.SetActive(true);
        loadingAnimation?.SetActive(false);
        if (text is not null) text.text = title;
        if (description is not null) description.text = body;
        _hideAt = Time.UnscaledTime + ShowSeconds;
    }

    public void HideMessege()
    {
        bool wasShowing = IsShowingMessage;
        messageWidget?.SceneObject.SetActive(false);
        DeactiveBlocker();
        _hideAt = -1f;
        if (!wasShowing || onHidden.Count == 0) return;
        var callbacks = onHidden;
        onHidden = new List<Action>();
        foreach (var c in callbacks) c();
    }

    public void ActiveBlocker(bool leaderBoard)
    {
        loadingAnimation?.SetActive(true);
        if (blocker is null) return;
        blocker.SceneObject.SetActive(true);
        blocker.bottomAnchor.absolute = leaderBoard ? 130 : 0;
    }

    public void DeactiveBlocker()
    {
        loadingAnimation?.SetActive(false);
        blocker?.SceneObject.SetActive(false);
    }
}
