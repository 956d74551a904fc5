using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The tuning page's two background halves, faded in when the garage comes in.</summary>
public sealed class CarTuningContainerAnim : Behaviour, IGarageWidgetPanel
{
    public float speed = 1f;

    [NotCopied] public UISprite? backGroundlinesLeft, backGroundlinesRight;
    [NotCopied] public UIWidget? mainWidget;
    [NotCopied] public List<Action> onFinishedAnimation = new();

    protected override void Start()
    {
        FindLines();
        mainWidget = GetComponent<UIWidget>();
    }

    private void FindLines()
    {
        backGroundlinesLeft = Transform.Find("BGLeft")?.SceneObject.GetComponent<UISprite>();
        backGroundlinesRight = Transform.Find("BGRight")?.SceneObject.GetComponent<UISprite>();
        StagedTweens.Alpha(backGroundlinesLeft, 0f);
        StagedTweens.Alpha(backGroundlinesRight, 0f);
    }

    public void ComeIn(bool now)
    {
        if (backGroundlinesLeft is null || backGroundlinesRight is null) FindLines();
        Fade(1f, now);
    }

    public void GoOut(bool now) => Fade(0f, now);

    private void Fade(float alpha, bool now)
    {
        if (now)
        {
            StagedTweens.Alpha(backGroundlinesLeft, alpha);
            StagedTweens.Alpha(backGroundlinesRight, alpha);
            return;
        }
        float d = 0.5f / (speed > 0f ? speed : 1f);
        StagedTweens.Fade(backGroundlinesLeft, d, alpha);
        StagedTweens.Then(StagedTweens.Fade(backGroundlinesRight, d, alpha), FinishAnim);
    }

    public void FinishAnim() => StagedTweens.RunOnce(ref onFinishedAnimation);

    void IGarageWidgetPanel.ShowWidget() => ComeIn(false);

    void IGarageWidgetPanel.HideWidget() => GoOut(false);

    void IGarageWidgetPanel.SetActive(bool active) => SceneObject.SetActive(active);
}
