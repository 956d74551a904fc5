using System.Collections;
using Pitvane.Engine;

public sealed partial class MainMenuGUI
{
    public const string QuitPositiveKey = "Quit Game pozitive button string";
    public const string RatePositiveKey = "Rate pozitive button string";

    /// <summary>Store pages of the rate and more-games handlers (settings; opened in the desktop's browser).</summary>
    public const string RatePageSetting = "arcade.ratePage";
    public const string MoreGamesPageSetting = "arcade.moreGamesPage";

    /// <summary>Leaves the garage view for the options (<paramref name="optionsPanel"/>), missions or race panel.</summary>
    public void switchOtherPanel(bool optionsPanel)
    {
        activeMainMenu = false;
        if (!optionsPanel) SetAlphaQuad(1f);
        if (!androidTV) widgets.kelvaraLogo?.SetActive(false);
        carselection?.SetTouchable(false);
        if (androidTV) widgets.carSettings?.HideWidget();
        else widgets.pager?.SetTouchable(false);
        widgets.mainWidget?.HideWidget();
        widgets.upgradePanel?.HidePanel();
        widgets.header?.GoOutOptionButton();
        widgets.carView?.GoOut();
        SetPageActive(false);
        Sound?.PlayGuiGoOutSound(true);
        if (!androidTV) widgets.pager?.GoOut();
        if (car_purchase_mode)
        {
            widgets.carView?.HideLevelUnlock();
            if (widgets.carView is { PurchaseButtonVisible: true } view) view.GoOutPurchaseButton();
        }
        widgets.upgradePanel?.HidePanel();
    }

    /// <summary>Back to the garage view from the options or missions panel.</summary>
    public void switchOtherPanelToMainMenu()
    {
        if (!androidTV) widgets.kelvaraLogo?.SetActive(true);
        widgets.upgradePanel?.ShowPanel();
        activeMainMenu = true;
        SetAlphaQuad(0f);
        Sound?.PlayGuiComeInSound(true);
        carselection?.SetTouchable(false);
        nextGUIAction = GUIActions.EnableCarSelector;
        widgets.mainWidget?.ShowWidget();
        widgets.header?.ComeInOptionButton();
        widgets.carView?.ComeIn();
        SetPageActive(true);
        if (androidTV)
        {
            widgets.carSettings?.SetActive(true);
            widgets.carSettings?.ShowWidget();
        }
        else widgets.pager?.ComeIn();
        if (car_purchase_mode && selectedCarTuning is { } car) ShowPurchaseOrUnlock(car);
        if (!androidTV) widgets.pager?.SetTouchable(true);
        RaiseSelectedCar(selectedCarTuning);
        Refresh();
        ResetTuningSliders();
        ResetPaintJobs();
    }

    /// <summary>The page the pager shows: 2 colours, 1 paint, 0 tuning (its bars with it).</summary>
    private void SetPageActive(bool active)
    {
        switch (widgets.pager?.GetActualPage() ?? 0)
        {
            case 2:
                widgets.colorPage?.SetActive(active);
                break;
            case 1:
                widgets.paintPage?.SetActive(active);
                break;
            default:
                widgets.tuningPage?.SetActive(active);
                break;
        }
    }

    private void SetAlphaQuad(float alpha)
    {
        CarSelection.WriteQuadAlpha(menu3DCameraParams?.alphaQuad?.SharedMaterial, alpha);
    }

    /// <summary>The balances and the level with its progress.</summary>
    public void UpdateMission()
    {
        var data = Profile.Data;
        ShowCoins();
        if (widgets.playerLevelLabel is { } level) level.text = data.playerLevel.ToString(Numbers);
        if (widgets.levelBar is { } bar) bar.value = (float)data.completedMissionsCount / Profile.getRequirementsForNextLevel(data.playerLevel);
    }

    /// <summary>The back key in the garage only logs: the quit dialog's positive answer is what quits.</summary>
    public void ExitGame()
    {
        Log.Error("*** [MainMenuGUI] exit game");
        ArcadeLog.Log("Aplication quit.");
    }

    /// <summary>The quit dialog's answer: its positive button quits as closing the window does.</summary>
    public static void ExitDialogClickedEvent(string positiveButton)
    {
        if (positiveButton == ArcadeLocalization.Get(QuitPositiveKey)) Application.Quit();
    }

    /// <summary>The rate dialog's answer: the positive button opens the game's store page; never asked again.</summary>
    public static void RateDialogClickedEvent(string positiveButton)
    {
        if (positiveButton == ArcadeLocalization.Get(RatePositiveKey)) OpenPage(RatePageSetting);
        Profile.Data.dontAskRate = true;
        Profile.Save();
    }

    public void MoreGamesButton() => OpenPage(MoreGamesPageSetting);

    /// <summary>A configured store page, handed to the desktop's browser when it is an http(s) address.</summary>
    private static void OpenPage(string setting)
    {
        var address = GameEngine.Current.Settings.Get(setting, string.Empty);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("[MainMenuGUI] the store page setting '" + setting + "' is not an http(s) address; nothing is opened.");
            return;
        }
        if (!GameEngine.Current.Browser.TryOpen(uri, out var error)) Log.Warning("[MainMenuGUI] the store page did not open: " + error);
    }

    public IEnumerator StartRate()
    {
        yield return new WaitForSeconds(1.5f);
        _ = Profile.Data.isRate;
    }

    public void tapCarSelectionDot(Car input)
    {
        carselection?.ForceSelectCar(input.index);
        ArcadeLog.Log("tapCarSelectionDot " + input.index);
    }

    public void carSelectionNextCar()
    {
        if (carselection is not { } c || c.CarCount() == 0) return;
        c.ForceSelectCar((c.selected + 1) % c.CarCount());
    }

    public void carSelectionPrevCar()
    {
        if (carselection is not { } c || c.CarCount() == 0) return;
        c.ForceSelectCar((c.selected - 1 + c.CarCount()) % c.CarCount());
    }

    /// <summary>
    /// The mouse wheel over the carousel: one car per turn, down to the next and up to the previous, counted from
    /// the car it is already turning to; not while a drag or a transition holds the carousel.
    /// </summary>
    public void WheelOverCarousel(float notches)
    {
        if (carselection is not { } c || notches == 0f || !c.isTouchable || c.dragging) return;
        int n = c.CarCount();
        if (n == 0) return;
        int from = c.force_selecting >= 0 ? c.force_selecting : c.selected;
        c.ForceSelectCar(((from + (notches < 0f ? 1 : -1)) % n + n) % n);
    }

    public void EnableCarSlider()
    {
        if (carselection is not null) carselection.enabled = true;
    }

    public void DisableCarSlider()
    {
        if (carselection is not null) carselection.enabled = false;
    }
}
