using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The message popup with its screen-covering blocker and loading animation; in use the panel only hides itself.</summary>
public sealed class MessagePanelController : Behaviour
{
    public UIWidget? blocker;
    public UIWidget? messageWidget;
    public UILabel? text;
    public UILabel? description;
    public SceneObject? loadingAnimation;

    internal static MessagePanelController? instance;

    public static MessagePanelController? Instance
    {
        get => SceneSingleton.Get(ref instance);
        set => instance = value;
    }

    protected override void Awake()
    {
        instance = this;
        if (!messageWidget.IsAlive())
        {
            var t = Transform;
            for (int i = 0; i < t.ChildCount && messageWidget is null; i++)
                messageWidget = t.GetChild(i).SceneObject.GetComponent<UIWidget>();
        }
        HideMessege();
        loadingAnimation?.SetActive(false);
    }

    protected override void Update()
    {
        if (ArcadeUIHooks.IsAndroidTV() && ArcadeUIHooks.BackButtonDown()) HideMessege();
    }

    public void ShowMessege(string title, string body)
    {
        messageWidget?.SceneObject.SetActive(true);
        blocker?.SceneObject.SetActive(true);
        loadingAnimation?.SetActive(false);
        if (text is not null) text.text = title;
        if (description is not null) description.text = body;
    }

    public void HideMessege()
    {
        messageWidget?.SceneObject.SetActive(false);
        DeactiveBlocker();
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
