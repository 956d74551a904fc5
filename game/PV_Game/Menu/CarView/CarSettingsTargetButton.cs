/// <summary>One TV car-settings page's entry buttons: where up from the buttons below and down from those above land.</summary>
[Serializable]
public sealed class CarSettingsTargetButton
{
    public GameInputNavigation? upButtonTarget;
    public GameInputNavigation? downButtonTarget;
}
