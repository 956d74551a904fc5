/*
 * Runs the garage panel: browsing, editing, creating, deleting and racing saved vehicles. The
 * handlers keep no position of their own; they read the save data of the vehicle on the stage and
 * look its index up in CarCustomizerManager each time. Those that change the stage then call
 * SetupVehicle and, last, RefreshGarageButtons, because the button states depend on both the
 * vehicle count and the stage vehicle's index.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.Modes;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public partial class LandingScreen
{
    private const string GarageEvent = "Garage";

    private LandingSceneVehicle? StageVehicle => _landingScene3DController?.LandingSceneVehicle;

    /// <summary>The garage index of the vehicle on the stage, -1 when there is none or it is not in the garage.</summary>
    private int StageIndex => StageVehicle?.SaveData is { } data ? CarCustomizerManager.GetDataFileIndex(data) : -1;

    /// <summary>
    /// Counts as 0 while the manager has no paths, so the panel then shows the empty garage.
    /// </summary>
    private static int VehicleCount => CarCustomizerManager.GetPaths()?.Vehicles.Count ?? 0;

    /// <summary>
    /// Shows what the garage allows: with no vehicle only "new" and a note; with one, deleting and browsing are off;
    /// the arrows are off at the ends of the garage.
    /// </summary>
    internal void RefreshGarageButtons()
    {
        int count = VehicleCount;
        // Both are needed: a garage with vehicles but none on the stage is shown like an empty
        // one.
        bool any = count > 0 && StageVehicle?.SaveData is not null;
        int i = StageIndex;
        Show(_emptyGarageNotice, !any);
        Show(_deleteVehicleButton?.SceneObject, any);
        Show(_editVehicleButton?.SceneObject, any);
        Show(_saveVehicleScreenshotToDeviceButton?.SceneObject, any);
        Show(_raceThisVehicleButton?.SceneObject, any);
        Show(_previousVehicleButton?.SceneObject, any && count > 1);
        Show(_nextVehicleButton?.SceneObject, any && count > 1);
        if (_deleteVehicleButton is not null) _deleteVehicleButton.Interactable = count > 1;
        // With three vehicles and index 0, previous is off (-1) and next is on (1 < 3); at index
        // 2, next is off (3 < 3 fails). An index of -1 turns previous off but leaves next on,
        // leading to vehicle 0.
        if (_previousVehicleButton is not null) _previousVehicleButton.Interactable = i - 1 >= 0;
        if (_nextVehicleButton is not null) _nextVehicleButton.Interactable = i + 1 < count;
    }

    /// <summary>
    /// Leaves an object alone when it is missing or already in the wanted state, so repeated
    /// refreshes do not switch it again.
    /// </summary>
    private static void Show(SceneObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on) o.SetActive(on);
    }

    /// <summary>
    /// Undoes EnableVehicleManagementButtons: the camera takes over again and the panel goes.
    /// </summary>
    internal void OnCloseVehicleManagementClicked()
    {
        Sound();
        _camRotation?.ActivateCamera();
        _vehicleManagementUI?.SetActive(false);
    }

    internal void OnDeleteVehicleClicked()
    {
        var data = StageVehicle?.SaveData;
        // With one vehicle (or none on the stage) there is nothing to delete: no sound, no event.
        if (VehicleCount == 1 || data is null) return;
        Event(GarageEvent, "DeleteVehicle");
        Sound();
        CarCustomizerManager.DeleteVehicle(data);
        // The deleted vehicle is still on the stage here, so the default one replaces it before
        // the buttons are worked out from the new count and index.
        StageVehicle?.SetupVehicle(CarCustomizerManager.GetDefaultVehicleSaveData());
        RefreshGarageButtons();
    }

    internal void OnEditVehicleClicked()
    {
        var data = StageVehicle?.SaveData;
        if (data is null) return;
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.CUSTOMIZER;
        Event(GarageEvent, "EditVehicle");
        Sound();
        // Selected before the push, so the choice is already in place when the customizer screen
        // is created.
        CarCustomizerManager.SelectedIndex = CarCustomizerManager.GetDataFileIndex(data);
        Push<View>(AssetPaths.UI.CarCustomizerScreen);
    }

    /// <summary>
    /// Needs no vehicle on the stage, so it also works from an empty garage.
    /// </summary>
    internal void OnNewVehicleClicked()
    {
        GameController.Instance.CurrentActiveAppSection = TopMenuBarSections.CUSTOMIZER;
        Event(GarageEvent, "NewVehicle");
        Sound();
        Push<View>(AssetPaths.UI.CarCustomizerHomeScreen);
    }

    internal void OnRaceThisVehicleClicked()
    {
        var data = StageVehicle?.SaveData;
        if (data is null) return;
        Event(GarageEvent, "SetDefault");
        Event(GarageEvent, "RaceThisCar");
        Sound();
        // Made the default before the mode changes; hence the two events above, one for the new
        // default and one for the race.
        CarCustomizerManager.SetNewDefaultVehicle(data);
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = TopMenuBarSections.RACE_DAY;
        gc.ModeManager?.ChangeMode<PVGameMode>();
    }

    internal void OnPreviousVehicleClicked()
    {
        int i = StageIndex;
        // Repeats the rule of the button, so a call at index 0 or -1 does nothing, not even a
        // sound.
        if (VehicleCount == 1 || i - 1 < 0) return;
        Sound();
        Event(GarageEvent, "PreviousVehicle");
        StageVehicle?.SetupVehicle(CarCustomizerManager.GetDataFile(i - 1));
        RefreshGarageButtons();
    }

    internal void OnNextVehicleClicked()
    {
        int i = StageIndex;
        // At index 2 of 3 vehicles, 3 >= 3 stops here; a stage vehicle outside the garage (-1)
        // moves on to index 0.
        if (VehicleCount == 1 || i + 1 >= VehicleCount) return;
        Sound();
        Event(GarageEvent, "NextVehicle");
        StageVehicle?.SetupVehicle(CarCustomizerManager.GetDataFile(i + 1));
        RefreshGarageButtons();
    }
}
