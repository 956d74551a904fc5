using Pitvane.Engine;

/// <summary>Press handler of an options switch: on press-down, unless the menu is moving, the tap and the switch.</summary>
public sealed class OptionsSwitchButton : Behaviour
{
    [NotCopied] public SwitchAnim? switchAnim;

    protected override void Awake() => switchAnim = GetComponent<SwitchAnim>();

    private void OnPress(bool isDown)
    {
        if (!isDown || ArcadeUIHooks.MenuAnimating()) return;
        ArcadeServices.Sound?.PlayButtonTapSound();
        switchAnim?.Switch();
    }
}
