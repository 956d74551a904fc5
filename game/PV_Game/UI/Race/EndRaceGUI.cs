/*
 * Prepares the end-of-race banner and fills it in. Start hides the race HUD, makes the banner
 * transparent and activates the icons; SetReason then picks the title and icon, sets the hint and
 * hides the moving elements. Icons are chosen by alpha alone, so they have to be active for the
 * chosen one to show.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The end-of-race banner: why the race ended (title and icon) and a hint.</summary>
public sealed class EndRaceGUI : Behaviour
{
    public enum GameFinishReason { Fuel = 0, Crash = 1, Disq = 2, Finished = 3 }

    public UILabel? Title;
    public UITexture? disqIcon, crashIcon, fuelIcon, finishedIcon;
    public UILabel? hint;

    [NotCopied] public UIWidget? mainWidget;

    protected override void Start()
    {
        var hud = GameUIPanels.GetMainWitget(PanelName.Ingame_Panel)?.GetComponent<IngameWidgetController>();
        hud?.HideWidget(false);
        mainWidget = GetComponent<UIWidget>();
        if (mainWidget is not null) mainWidget.alpha = 0f;
        foreach (var icon in new[] { disqIcon, crashIcon, fuelIcon, finishedIcon }) icon?.SceneObject.SetActive(true);
    }

    public void SetReason(GameFinishReason reason, string hintText)
    {
        (string Key, UITexture? Icon)? pick = reason switch
        {
            GameFinishReason.Fuel => ("EndRace.Fuel Title String", fuelIcon),
            GameFinishReason.Crash => ("EndRace.Crash Title String", crashIcon),
            GameFinishReason.Disq => ("EndRace.Disq Title String", disqIcon),
            GameFinishReason.Finished => ("EndRace.Finished Title String", finishedIcon),
            _ => null,
        };
        // A value outside the enum gives null: title and icons stay as they were, but the hint is
        // still set.
        if (pick is { } p)
        {
            if (Title is not null) Title.text = ArcadeLocalization.Get(p.Key);
            // For Crash, crashIcon gets alpha 1 and the other three 0, which also clears an
            // earlier choice.
            foreach (var icon in new[] { disqIcon, crashIcon, fuelIcon, finishedIcon })
                if (icon is not null) icon.alpha = ReferenceEquals(icon, p.Icon) ? 1f : 0f;
        }
        if (hint is not null) hint.text = hintText;
        GameUIPanels.GetMainWitget(PanelName.Moving_Elements_Panel)?.SceneObject.SetActive(false);
    }
}
