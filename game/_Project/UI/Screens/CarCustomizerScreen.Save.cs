/*
 * Takes the editor from its Done and Back buttons, through a confirmation, to a save or a way out.
 * A confirmed Done logs the choices and runs a VehicleSaveSequence as a routine; RunSave then goes
 * to the landing screen or shows why nothing was saved. _overlay holds the confirmation awaiting
 * an answer, and _saving turns away both buttons and a second save while the sequence runs.
 */
using System.Collections;
using Mireth.Project.Customizer;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Overlays;
using Mireth.Project.Vehicles;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public sealed partial class CarCustomizerScreen
{
    [NotCopied] private VehicleSaveSequence? _sequence;

    /// <summary>The running or last save, for callers that watch it.</summary>
    public VehicleSaveSequence? Sequence => _sequence;

    public void OnDoneClicked()
    {
        // OnTabDataLoaded sets _sceneReady as its last step, so Done does nothing until the record
        // has been put on the car.
        if (_saving || !_sceneReady) return;
        var template = gameController?.GetAsset<ConfirmOverlay>(AssetConstants.Groups.MenuMode, AssetPaths.UI.ConfirmOverlay);
        ControlSounds.Click();
        if (template is null) return;
        _overlay = gameController!.ViewManager?["Overlays"]?.Push(template);
        if (_overlay is null) return;
        // The overlay must not close on its own answer: after a yes it covers the editor until
        // GoBackToHomeScreen or ShowNotSaved pops it, and after a no this screen's handler does.
        _overlay.autoClose = false;
        _overlay.ConfirmEvent += OnConfirmYesClicked;
    }

    public void OnConfirmYesClicked(bool confirm)
    {
        // Unhooked before the reference is dropped, so one overlay's answer is handled once.
        if (_overlay is not null) _overlay.ConfirmEvent -= OnConfirmYesClicked;
        _overlay = null;
        if (!confirm)
        {
            gameController?.ViewManager?["Overlays"]?.Pop(false);
            return;
        }
        // Logged before the save starts, so these events record the confirmation and not a
        // successful write.
        LogConfirmEvents();
        SaveScreenshot();
    }

    public void OnBackButtonClicked()
    {
        if (_saving) return;
        var template = gameController?.GetAsset<ConfirmOverlay>(AssetConstants.Groups.MenuMode, AssetPaths.UI.QuitConfirmOverlay);
        ControlSounds.Click();
        if (template is null) return;
        _overlay = gameController!.ViewManager?["Overlays"]?.Push(template);
        // autoClose keeps the template's setting here, and OnQuitConfirmYesClicked pops only the
        // screen, never the overlay.
        if (_overlay is not null) _overlay.ConfirmEvent += OnQuitConfirmYesClicked;
    }

    public void OnQuitConfirmYesClicked(bool confirm)
    {
        if (_overlay is not null) _overlay.ConfirmEvent -= OnQuitConfirmYesClicked;
        _overlay = null;
        if (confirm) ParentStack?.Pop(false);
    }

    /// <summary>Starts the save; the confirmation stays up until it ends.</summary>
    public void SaveScreenshot()
    {
        if (_saving || _car is null || _cam is null || _camPivot is null || _saveData is null) return;
        // Set before OnEnableInput, so that call already runs with the flag up. ShowNotSaved
        // repeats the call once the flag is down.
        _saving = true;
        OnEnableInput(InputEnabled);
        _sequence = new VehicleSaveSequence(_cam, _camPivot, _camControl, _car, _saveData, CarCustomizerManager.SelectedIndex);
        StartRoutine(RunSave(_sequence));
    }

    private IEnumerator RunSave(VehicleSaveSequence sequence)
    {
        // Saved and FailureCause are read only after the sequence has run to its end.
        yield return sequence.Run();
        _saving = false;
        if (sequence.Saved) GoBackToHomeScreen();
        else ShowNotSaved(sequence.FailureCause);
    }

    // The garage and the hand-over are as they were; the editor stays usable under a short message.
    private void ShowNotSaved(StorageFailure.Cause cause)
    {
        var overlays = gameController?.ViewManager?["Overlays"];
        // At once: the stack takes no new view while one is still animating out.
        overlays?.Pop(true);
        OnEnableInput(InputEnabled);
        // Not one of the menu group's listed assets (that list is fixed): loaded by its path when needed.
        var template = Pitvane.Engine.Resources.Load<Pitvane.Engine.SceneObject>(AssetPaths.UI.VehicleNotSavedOverlay)?.GetComponent<GenericOverlay>();
        // The message names the cause the user can act on: space, permission, something in the way.
        if (template is not null && overlays?.Push(template) is GenericOverlay shown) shown.Message = StorageMessages.VehicleNotSaved(cause);
    }

    public void GoBackToHomeScreen()
    {
        var views = gameController?.ViewManager;
        views?["Overlays"]?.Pop(false);
        if (!_hasCompletedFTUX)
        {
            gameController?.AssetManager?.GetAssetGroup(AssetConstants.Groups.FTUXMode).Dispose();
            // Ends the first run: CarCustomizerHome reads this flag when it is created and from
            // then on offers its back button.
            AppController.Instance.GetManager<PrefsManager>()?.SetBool(UserDefines.CompletedFTUX, true);
        }
        if (gameController is not null) gameController.CurrentActiveAppSection = TopMenuBarSections.HOME;
        var landing = gameController?.GetAsset<LandingScreen>(AssetConstants.Groups.MenuMode, AssetPaths.UI.LandingScreen);
        if (landing is not null) views?["Screens"]?.Push(landing);
    }

    private void LogConfirmEvents()
    {
        var analytics = AnalyticsManager.GetInstance();
        if (analytics is null || _car is null || _saveData is null) return;
        var name = _hasCompletedFTUX ? "CarCustomizer" : "FTUXCarCustomizer";
        var c = _car;
        // Colours are read from the car, where the commands paint them. Scheme and decal names
        // come from the record, which OnPanelValueSelected keeps up to date.
        analytics.LogEvent(name, "VehicleColor", CustomizerColors.ToAnalytics(c.BaseColor));
        analytics.LogEvent(name, "Scheme", _saveData.PaintId);
        analytics.LogEvent(name, "SchemeColors", "Color1: " + CustomizerColors.ToAnalytics(c.PaintJobPrimary) + " Color2: " + CustomizerColors.ToAnalytics(c.PaintJobSecondary));
        analytics.LogEvent(name, "Decal", _saveData.DecalId);
        analytics.LogEvent(name, "DecalColors", "Color1: " + CustomizerColors.ToAnalytics(c.HoodPrimary) + " Color2: " + CustomizerColors.ToAnalytics(c.HoodSecondary));
        // The number panel's digits (the record's own when there is no number tab).
        int left = _numberPanel.IsAlive() ? _numberPanel!.LeftNumber : CustomizerColors.Digit(_saveData.NumberIdA);
        int right = _numberPanel.IsAlive() ? _numberPanel!.RightNumber : CustomizerColors.Digit(_saveData.NumberIdB);
        // The digits are joined as text, not added: left 4 and right 2 log "42", and 0 and 7 log
        // "07".
        analytics.LogEvent(name, "Number", left.ToString(System.Globalization.CultureInfo.InvariantCulture) + right.ToString(System.Globalization.CultureInfo.InvariantCulture));
        analytics.LogEvent(name, "NumberColor", CustomizerColors.ToAnalytics(c.NumbersColor));
        analytics.LogEvent(name, "Model", VehicleModels.NameOf(c.CarModelID) ?? string.Empty);
        analytics.LogEvent(name, "WheelColor", CustomizerColors.ToAnalytics(c.WheelColor));
        analytics.LogEvent(name, "CustomizationCompleted", 1L);
    }
}
