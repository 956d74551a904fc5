/*
 * Reacts to taps and animation events in the front trophy room; OnViewCreate attaches the tap
 * handlers to the buttons. A fact tap goes from object type to category to a random fact, which
 * fills one shared panel. Zooming takes two steps: a blur goes up at once, then a coroutine starts
 * the animation and pushes the zoomed screen on the same stack. The first-visit guide also closes
 * in two steps: the tap stores that it was seen and starts the exit animation, and the event at
 * its end brings back the banner and hint.
 */
using System.Collections;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

public sealed partial class TrophyRoomScreen
{
    /// <summary>The content category of a fun-fact object; none for <see cref="ETrophyRoomFactType.None"/>.</summary>
    public static string? Category(ETrophyRoomFactType type) => type switch
    {
        ETrophyRoomFactType.Jack => JackCategory,
        ETrophyRoomFactType.Helmet => HelmetCategory,
        ETrophyRoomFactType.Tire => TireCategory,
        ETrophyRoomFactType.ShelfTrophy => ShelfTrophyCategory,
        ETrophyRoomFactType.TrackImage => TrackCategory,
        _ => null,
    };

    /// <summary>
    /// Must pair the same types as Category does, because OnFactsButtonClicked looks up the fact
    /// through one and hides the object through the other.
    /// </summary>
    private Button? FactButton(ETrophyRoomFactType type) => type switch
    {
        ETrophyRoomFactType.Jack => _pitCrewFactsButton,
        ETrophyRoomFactType.Helmet => _littleKnownFactsButton,
        ETrophyRoomFactType.Tire => _carFactsButton,
        ETrophyRoomFactType.ShelfTrophy => _recordsFactsButton,
        ETrophyRoomFactType.TrackImage => _trackFactsButton,
        _ => null,
    };

    /// <summary>
    /// Besides the zoom button, OnViewStart calls this when an unlocked star is waiting, so it must
    /// work without a tap.
    /// </summary>
    public void ZoomIntoTrophyRoom()
    {
        var gc = GameController.Instance;
        var blur = gc.GetAsset<View>(MenuMode.MenuModeGroup, AssetPaths.UI.BlurOverlay);
        if (blur is not null) gc.ViewManager?["Overlays"]?.Push(blur);
        ControlSounds.Click();
        StartRoutine(DelayedZoom());
    }

    private IEnumerator DelayedZoom()
    {
        // The room stays in place for half a second after the blur is pushed. The zoomed screen's
        // own RemoveBlur later pops the overlay.
        yield return new WaitForSeconds(0.5f);
        _anim?.SetTrigger(ZoomInTrigger);
        var zoomed = GameController.Instance.GetAsset<TrophyRoomZoomedInScreen>(MenuMode.MenuModeGroup, AssetPaths.UI.TrophyRoomZoomedInScreen);
        if (zoomed is not null) ParentStack?.Push(zoomed);
    }

    public void OnFactsButtonClicked(ETrophyRoomFactType factType)
    {
        var category = Category(factType);
        // For None the category is null, so no fact is looked up and the hiding branch is skipped;
        // the panel then opens with empty text.
        var fact = category is null ? null : StaticAssets.GetRandomFunFactByCategory(category);
        // A category without facts has nothing to show: its object goes.
        if (category is not null && fact is null)
        {
            FactButton(factType)?.SceneObject.SetActive(false);
            return;
        }
        _factsPanel?.SetActive(true);
        AnalyticsManager.GetInstance()?.LogEvent("TrophyRoom", "FactSelected", factType.ToString());
        ControlSounds.Click();
        if (_factsPanelBodyText is not null) _factsPanelBodyText.Value = fact?.text ?? string.Empty;
    }

    public void OnFTUXCloseClicked()
    {
        ControlSounds.Click();
        // Stored at the tap and not at the end of the animation: OnViewStart tests for this key,
        // so the guide stays away even if the view closes before the exit has played.
        Prefs.SetInt(TrophyManager.TROPHY_ROOM_FTUX_COMPLETE_PREF, 1);
        _anim?.SetTrigger(ExitFTUXTrigger);
    }

    /// <summary>Animation event at the end of the guide's exit.</summary>
    public void OnFTUXComplete()
    {
        _FTUXPanel?.SetActive(false);
        _trophyBanner?.SetActive(true);
        _TapTrophiesHintText?.SetActive(true);
    }

    public void OnBackClicked()
    {
        MarkAsClosed();
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.HOME;
        ControlSounds.Click();
        var landing = gc.GetAsset<LandingScreen>(MenuMode.MenuModeGroup, AssetPaths.UI.LandingScreen);
        if (landing is not null) ParentStack?.Push(landing);
    }

    /// <summary>Animation event: every shimmer in the loaded scenes sweeps now.</summary>
    public void TriggerShimmerNow()
    {
        foreach (var shimmer in SceneObject.FindObjectsOfType<Shimmer>()) shimmer.ManualTriggerShimmerNow();
    }
}
