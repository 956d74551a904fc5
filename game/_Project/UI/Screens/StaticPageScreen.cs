using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// A page of text from its template (the terms of use, the privacy policy): the top menu bar, a back button to the
/// home screen and the page's screen state for analytics.
/// </summary>
public abstract class StaticPageScreen : BaseTorvexScreen
{
    internal SceneObject? _topMenuBarTemplate;
    internal Button? _backButton;
    internal GameController? _gameController;
    internal CanvasScaler? _canvasScaler;
    internal float _nonArticlesScale;

    [NotCopied] private Action? _onBack;
    [NotCopied] private TopMenuBar? _topMenuBar;

    /// <summary>The state reported when the page starts.</summary>
    protected abstract string AnalyticsState { get; }

    public TopMenuBar? MenuBar => _topMenuBar;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _topMenuBar = TopMenuBar.CreateUnder(_topMenuBarTemplate, Transform);
        _backButton?.OnClick.AddListener(_onBack ??= OnBackButtonClicked);
    }

    protected override void OnViewStart()
    {
        base.OnViewStart();
        AnalyticsManager.GetInstance()?.TrackState(AnalyticsState, string.Empty, string.Empty);
    }

    protected override void OnViewDestroy()
    {
        if (_backButton.IsAlive() && _onBack is not null) _backButton!.OnClick.RemoveListener(_onBack);
        base.OnViewDestroy();
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    protected override void OnEnableInput(bool enabled) { }

    public void OnBackButtonClicked()
    {
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.HOME;
        ControlSounds.Click();
        MenuScreens.Push<LandingScreen>(AssetPaths.UI.LandingScreen);
    }
}
