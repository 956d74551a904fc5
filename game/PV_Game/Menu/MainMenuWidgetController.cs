/// <summary>
/// The garage panel's main widget: its race buttons, the league button and the missions button slide off the
/// screen when the garage gives way to the options or missions and come back with it.
/// </summary>
public sealed class MainMenuWidgetController : OldMainWidgetAnimationController, IGarageWidgetPanel
{
    void IGarageWidgetPanel.SetActive(bool active) => SceneObject.SetActive(active);
}
