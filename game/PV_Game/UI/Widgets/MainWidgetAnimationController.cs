using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// Base of the arcade's sliding and fading panels and garage buttons. Activating the object shows it: the widget
/// fades in, then each item slides from its Out marker to its In marker. <see cref="HideWidget"/> slides them back
/// out, fades the widget out and deactivates it. Every step after the first starts from a tween's finished
/// callback; the tweens run on real time.
/// </summary>
public class MainWidgetAnimationController : Behaviour
{
    public float animationSpeed = 2f;
    public bool isComeSounds;
    public bool deactiveSpecialButtons;

    [NotCopied] public bool runningAnimation;

    public List<UIWidget> inPositions = new();
    public List<UIWidget> outPositions = new();
    public List<UIWidget> items = new();

    [NotCopied] public List<UITweener> tweenerList = new();

    protected override void OnEnable() => OnActivated();

    /// <summary>Replaces the three item lists by empty ones (the tween list stays).</summary>
    public void Initialize()
    {
        inPositions = new List<UIWidget>();
        outPositions = new List<UIWidget>();
        items = new List<UIWidget>();
    }

    public void AddItem(UIWidget item, UIWidget inPosition, UIWidget outPosition)
    {
        items.Add(item);
        inPositions.Add(inPosition);
        outPositions.Add(outPosition);
    }

    public void AddItem(UISprite item, UISprite inPosition, UISprite outPosition) =>
        AddItem((UIWidget)item, inPosition, outPosition);

    /// <summary>
    /// Sizes each item from its In marker: the marker's size, or with <paramref name="scale"/> that size times
    /// <paramref name="zoomValue"/> (<paramref name="zoom"/>) or divided by it, truncating.
    /// </summary>
    public void SetDimensions(bool scale, bool zoom, int zoomValue)
    {
        for (int i = 0; i < items.Count && i < inPositions.Count; i++)
        {
            int w = inPositions[i].width, h = inPositions[i].height;
            if (scale)
            {
                w = zoom ? w * zoomValue : w / zoomValue;
                h = zoom ? h * zoomValue : h / zoomValue;
            }
            items[i].SetDimensions(w, h);
        }
    }

    /// <summary>The show: fade in, then slide the items in.</summary>
    public virtual void OnActivated()
    {
        StartAnimations();
        var own = GetComponent<UIWidget>();
        if (own is not null) own.alpha = 0f;
        for (int i = 0; i < items.Count; i++) items[i].Transform.Position = outPositions[i].Transform.Position;
        var fade = TweenAlpha.Begin(SceneObject, 1f / animationSpeed, 1f);
        tweenerList.Add(fade);
        fade.AddOnFinished(SlideIn);
    }

    private void SlideIn()
    {
        if (isComeSounds) ArcadeServices.Sound?.PlayGuiComeInSound(1);
        if (items.Count == 0)
        {
            StopAnimations();
            return;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var t = TweenPosition.Begin(items[i].SceneObject, 0.5f / animationSpeed, inPositions[i].Transform.LocalPosition);
            tweenerList.Add(t);
            if (i == items.Count - 1) t.AddOnFinished(StopAnimations);
        }
    }

    /// <summary>The hide: slide the items out (0.1 s when quick), fade out, deactivate.</summary>
    public void HideWidget(bool quick)
    {
        StartAnimations();
        if (items.Count == 0)
        {
            Deactive();
            return;
        }
        float slide = quick ? 0.1f : 0.5f / animationSpeed;
        for (int i = 0; i < items.Count; i++)
        {
            var t = TweenPosition.Begin(items[i].SceneObject, slide, outPositions[i].Transform.LocalPosition);
            tweenerList.Add(t);
            if (i == items.Count - 1) t.AddOnFinished(() => FadeOut(quick));
        }
    }

    private void FadeOut(bool quick)
    {
        if (isComeSounds) ArcadeServices.Sound?.PlayGuiGoOutSound(1);
        var fade = TweenAlpha.Begin(SceneObject, quick ? 0.1f : 1f / animationSpeed, 0f);
        tweenerList.Add(fade);
        fade.AddOnFinished(Deactive);
    }

    public void StartAnimations()
    {
        if (ArcadeUIHooks.IsAndroidTV() && deactiveSpecialButtons) ArcadeUIHooks.InputBlocker = true;
        ResetTweens();
        runningAnimation = true;
    }

    public void StopAnimations()
    {
        if (ArcadeUIHooks.IsAndroidTV()) ArcadeUIHooks.InputBlocker = false;
        runningAnimation = false;
    }

    public void Deactive()
    {
        ResetTweens();
        StopAnimations();
        SceneObject.SetActive(false);
        if (ArcadeUIHooks.IsAndroidTV()) ArcadeUIHooks.InputBlocker = false;
    }

    public void ShowBuyWidget() { }

    /// <summary>Returns each tween of the last animation to its start value and forgets them.</summary>
    private void ResetTweens()
    {
        for (int i = 0; i < tweenerList.Count; i++)
            if (tweenerList[i].IsAlive()) tweenerList[i].ResetToBeginning();
        tweenerList.Clear();
    }
}
