using Pitvane.Engine;

/// <summary>Lets one logical button click its control directly (unless TV-mode animations block input).</summary>
public sealed class SpecialInputController : Behaviour
{
    public GameInputController.ButtunType buttonType;
    public static bool inputBlocker;

    protected override void Update()
    {
        if (inputBlocker) return;
        if (GameInputController.Instance is not { } controller || !controller.InputActive(buttonType, 0)) return;
        if (GetComponent<GameInputNavigation>() is { } nav && nav.IsVisible())
        {
            nav.SetSelectedThis();
            nav.Click();
        }
    }
}
