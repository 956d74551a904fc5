/*
 * Opens the options in two steps: a press activates the panel and switches the garage menu over,
 * then a later Update activates the widget once no menu animation is reported. The openOptions
 * flag carries the request between them. Update also watches the widget's runningAnimation, and
 * the block it starts when that ends is what OnPress checks.
 */
using System.Collections;
using Pitvane.Engine;

/// <summary>
/// The garage's options button: it opens the options panel once the garage has finished moving, and refuses
/// presses until 1.5 s after the options widget last stopped moving (and in the scene's first 2 s).
/// </summary>
public sealed class OptionsButton : Behaviour
{
    [NotCopied] public IGarageMenu? mainMenuGui;
    [NotCopied] public OptionsWidgetController? optionsController;
    [NotCopied] public bool openOptions;
    [NotCopied] public bool inputEnable;
    [NotCopied] public float blockTimer;

    public const float BlockSeconds = 1.5f;

    protected override void Start()
    {
        openOptions = false;
        mainMenuGui = BuyPanelController.GarageMenuOf(GameUIPanels.GetPanel(PanelName.Main_Menu_Panel));
        optionsController = GameUIPanels.GetMainWitget(PanelName.Options_Panel)?.GetComponent<OptionsWidgetController>();
        StartRoutine(ActiveInput());
        if (optionsController is not null) optionsController.runningAnimation = false;
    }

    private IEnumerator ActiveInput()
    {
        yield return new WaitForSeconds(2f);
        inputEnable = true;
    }

    protected override void Update()
    {
        if (optionsController is { runningAnimation: true }) inputEnable = false;
        else if (!inputEnable)
        {
            // Runs once per stop, since inputEnable goes back to true right after: a widget seen
            // stopped at 10 s keeps presses out up to and including 11.5 s. As inputEnable starts
            // out false, the first Update with an idle widget starts a block as well.
            blockTimer = Time.SinceStart + BlockSeconds;
            inputEnable = true;
        }
        if (openOptions && !ArcadeUIHooks.MenuAnimating())
        {
            openOptions = false;
            optionsController?.SceneObject.SetActive(true);
        }
    }

    private void OnPress(bool isDown)
    {
        if (!isDown || !inputEnable || Time.SinceStart <= blockTimer || ArcadeUIHooks.MenuAnimating()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        GameUIPanels.GetPanel(PanelName.Options_Panel)?.SetActive(true);
        mainMenuGui?.switchOtherPanel(!ArcadeUIHooks.IsAndroidTV());
        openOptions = true;
    }
}
