/*
 * Turns a click on its object's Button into a push of the landing screen onto the "Screens" view.
 * Creation hooks the click handler and reads the first-run flag from the preferences to decide
 * whether the button takes clicks; destruction unhooks the handler.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Events;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>The product logo on the screens: a button home, clickable once the first-run flow is done.</summary>
public sealed class PVLogoButton : InteractableControl
{
    [NotCopied] private Button? _button;
    private InteractableControlEvent _menuOverlayClosed = new();
    internal ShieldControl? _shieldController;
    [NotCopied] private Action? _clicked;

    public InteractableControlEvent OnMenuOverlayClosed => _menuOverlayClosed;

    protected override void OnControlCreate()
    {
        _button = SceneObject.GetComponent<Button>();
        if (_button is null) return;
        // The delegate is kept in a field so that OnControlDestroy removes the same one that was
        // added here.
        _button.OnClick.AddListener(_clicked ??= OnButtonClicked);
        var prefs = AppController.Instance.GetManager<PrefsManager>();
        // Stays false when there is no preferences manager, so the button then takes no clicks.
        bool done = false;
        prefs?.GetBool(UserDefines.CompletedFTUX, out done, false);
        _button.Interactable = done;
        _shieldController?.SetDefaultLogo();
    }

    protected override void OnControlDestroy()
    {
        if (_button.IsAlive() && _clicked is not null) _button!.OnClick.RemoveListener(_clicked);
        base.OnControlDestroy();
    }

    protected override bool ChangeInteractableState(bool isInteractable)
    {
        if (_button is not null) _button.Interactable = isInteractable;
        return true;
    }

    public void OnButtonClicked()
    {
        ControlSounds.Click();
        var gc = GameController.Instance;
        var landing = gc.GetAsset<LandingScreen>("MenuModeGroup", AssetPaths.UI.LandingScreen);
        // Without the asset or the view nothing is pushed, though the click sound has already
        // played.
        if (landing is not null) gc.ViewManager?["Screens"]?.Push(landing);
    }
}
