/*
 * Saves the picture of the vehicle on the stage to the device gallery after the user confirms. The
 * click pushes a confirm overlay and subscribes to its answer; a yes then waits for that overlay's
 * Closed event before the save runs, and the gallery's callback ends in a saved or not-saved
 * overlay. The open question is held in _saveVehiclePictureConfirmOverlay from the push until the
 * no or the close.
 */
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public partial class LandingScreen
{
    public const string GalleryTitleFormat = "Creation - {0}";

    [NotCopied] private Action<bool>? _onSaveAnswer;
    [NotCopied] private Action<Mireth.Tolvane.UI.Experimental.View>? _onSaveOverlayClosed;

    /// <summary>Asks whether to save the stage vehicle's picture; the answer comes to <see cref="OnSaveAnswered"/>.</summary>
    internal void OnSaveVehiclePictureClicked()
    {
        if (StageVehicle?.SaveData is null) return;
        Sound();
        _saveVehiclePictureConfirmOverlay = Push<ConfirmOverlay>(AssetPaths.UI.ConfirmGarageOverlay, "Overlays");
        // Push gives null when the template or the stack is missing, and then there is no question
        // to listen to. The delegate is created once and kept, so OnSaveAnswered takes off the one
        // added here.
        if (_saveVehiclePictureConfirmOverlay is not null)
            _saveVehiclePictureConfirmOverlay.ConfirmEvent += _onSaveAnswer ??= OnSaveAnswered;
    }

    internal void OnSaveAnswered(bool yes)
    {
        var overlay = _saveVehiclePictureConfirmOverlay;
        if (overlay is not null && _onSaveAnswer is not null) overlay.ConfirmEvent -= _onSaveAnswer;
        if (yes && overlay is not null)
        {
            // The save starts from Closed rather than here, so the result overlay is not pushed
            // while the question is still up.
            overlay.Closed += _onSaveOverlayClosed ??= OnSaveOverlayClosed;
            Event(GarageEvent, "SavetoDevice_SaveYes");
        }
        else
        {
            _saveVehiclePictureConfirmOverlay = null;
            Event(GarageEvent, "SavetoDevice_SaveNo");
        }
    }

    private void OnSaveOverlayClosed(Mireth.Tolvane.UI.Experimental.View view)
    {
        if (_onSaveOverlayClosed is not null) view.Closed -= _onSaveOverlayClosed;
        _saveVehiclePictureConfirmOverlay = null;
        SaveStageVehiclePicture();
    }

    /// <summary>Hands the stage vehicle's picture to the gallery, if it lies in the vehicle folders.</summary>
    internal void SaveStageVehiclePicture()
    {
        var path = StageVehicle?.SaveData?.FilePath;
        // A missing path leaves the same way as one outside the folders: through OnGallerySaved,
        // so the user still gets the not-saved overlay.
        if (path is null || !VehicleFiles.IsVehicleFile(path))
        {
            Log.Warning("[LandingScreen] The vehicle's picture " + path + " is not in the vehicle folders; nothing saved.");
            OnGallerySaved(false, "not a vehicle picture");
            return;
        }
        // A file named "Racer7.png" gets the title "Creation - Racer7".
        var title = string.Format(System.Globalization.CultureInfo.InvariantCulture, GalleryTitleFormat, Path.GetFileNameWithoutExtension(path));
        GameEngine.Current.Gallery.SaveImage(path, title, OnGallerySaved);
    }

    private void OnGallerySaved(bool success, string detail)
    {
        if (success) IOSImageSaveSucceeded();
        else IOSImageSaveFailed(detail);
    }

    public void IOSImageSaveSucceeded() => Push<GenericOverlay>(AssetPaths.UI.GarageSavedOverlay, "Overlays");

    public void IOSImageSaveFailed(string error) => Push<GenericOverlay>(AssetPaths.UI.GarageNotSavedOverlay, "Overlays");
}
