using Pitvane.Engine;

/// <summary>
/// The results' more-games button: the hooks of the page listing the maker's other games, shown over the results
/// (sound off and the results' back key held while it is open; both back as the player set them after).
/// </summary>
public sealed class OurGamesButton : Behaviour
{
    public FinishedGUI? resultsGUI;
    [NotCopied] public bool applicationQuit;

    protected override void Awake() => resultsGUI ??= SceneObject.GetComponentInParent<FinishedGUI>(includeInactive: true);

    public void MoreGamesShow()
    {
        ArcadeServices.Sound?.MuteMusic(true);
        ArcadeServices.Sound?.MuteSFX(true);
        if (resultsGUI is not null) resultsGUI.activeMenu = false;
    }

    public void MoreGamesHide()
    {
        resultsGUI?.ActiveResultsBack();
        var setup = Profile.Instance?.data.playerSetup;
        ArcadeServices.Sound?.MuteSFX(setup is not null && setup.effect_volume == 0f);
        ArcadeServices.Sound?.MuteMusic(setup is not null && setup.music_volume == 0f);
    }

    protected override void OnApplicationQuit() => applicationQuit = true;
}
