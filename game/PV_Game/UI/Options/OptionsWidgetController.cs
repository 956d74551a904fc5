/*
 * Registers the option buttons with the base class, each with an in and an out marker, and keeps
 * the garage's upgrade panel hidden while the widget is up. Start builds the list, OnActivated
 * hides the upgrade panel at once and again a second later, and OnDisable shows it. The panel is
 * looked up on each call and is null outside the main menu scene, so there these calls do nothing.
 */
using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The options panel's main widget: music, sound, tap, swipe and back slide in; the garage's upgrade panel steps aside meanwhile.</summary>
public sealed class OptionsWidgetController : MainWidgetAnimationController
{
    public UISprite? musicButton, soundButton, tapButton, swipeButton, backButton;
    public UISprite? musicButtonIn, musicButtonOut, soundButtonIn, soundButtonOut, tapButtonIn, tapButtonOut;
    public UISprite? swipeButtonIn, swipeButtonOut, backButtonIn, backButtonOut;

    [NotCopied] public IMenuBackButton? mainMenuBackButton;
    [NotCopied] public ICreditsScreen? creditsController;

    protected override void Start()
    {
        isComeSounds = true;
        deactiveSpecialButtons = true;
        creditsController = Find<ICreditsScreen>(GameUIPanels.GetPanel(PanelName.Credits_Panel));
        creditsController?.SetActive(false);
        Initialize();
        Add(musicButton, musicButtonIn, musicButtonOut);
        Add(soundButton, soundButtonIn, soundButtonOut);
        Add(tapButton, tapButtonIn, tapButtonOut);
        Add(swipeButton, swipeButtonIn, swipeButtonOut);
        Add(backButton, backButtonIn, backButtonOut);
        SetDimensions(false, false, 1);
    }

    private void Add(UISprite? item, UISprite? inMarker, UISprite? outMarker)
    {
        // A button lacking its sprite or either marker is left out of the list, so AddItem gets no
        // null.
        if (item is not null && inMarker is not null && outMarker is not null) AddItem(item, inMarker, outMarker);
    }

    public override void OnActivated()
    {
        // Looked up here and kept; while it is still null, each activation tries again.
        mainMenuBackButton ??= backButton?.SceneObject.GetComponent<MainMenuBackButton>();
        mainMenuBackButton?.StopBack();
        base.OnActivated();
        UpgradePanel()?.HidePanel();
        StartRoutine(HideUpgrade());
    }

    private IEnumerator HideUpgrade()
    {
        yield return new WaitForSeconds(1f);
        UpgradePanel()?.HidePanel();
    }

    protected override void OnDisable() => UpgradePanel()?.ShowPanel();

    private static IUpgradePanel? UpgradePanel() =>
        GameUIPanels.ActualScene == SceneType.Main_Menu ? Find<IUpgradePanel>(GameUIPanels.GetPanel(PanelName.Main_Menu_Plus_Panel)) : null;

    internal static T? Find<T>(SceneObject? panel) where T : class
    {
        if (panel is null) return null;
        // Testing every Behaviour with a type check lets T be an interface; hidden children count,
        // and the first match wins.
        foreach (var b in panel.GetComponentsInChildren<Behaviour>(includeInactive: true))
            if (b is T t) return t;
        return null;
    }
}
