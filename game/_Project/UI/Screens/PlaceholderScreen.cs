using Mireth.Project.Defines;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// A section page that is not built yet: its title and a back button to the home screen. The real pages replace
/// these templates as they arrive.
/// </summary>
public class PlaceholderScreen : BaseTorvexScreen
{
    internal Button? _backButton;
    [NotCopied] private Action? _onBack;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _backButton?.OnClick.AddListener(_onBack ??= OnBackClicked);
    }

    protected override void OnViewDestroy()
    {
        if (_backButton.IsAlive() && _onBack is not null) _backButton!.OnClick.RemoveListener(_onBack);
        base.OnViewDestroy();
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_backButton is not null) _backButton.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    public void OnBackClicked()
    {
        Controls.ControlSounds.Click();
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.HOME;
        var landing = gc.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen);
        if (landing is not null) gc.ViewManager?["Screens"]?.Push(landing);
    }
}
