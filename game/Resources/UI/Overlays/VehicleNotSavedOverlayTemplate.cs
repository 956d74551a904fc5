/*
 * Builds the notice for a car that failed to save, with GenericOverlayTemplate supplying the
 * layout around the message.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/VehicleNotSavedOverlay")]
public static class VehicleNotSavedOverlayTemplate
{
    public static object Build() => GenericOverlayTemplate.Build("VehicleNotSavedOverlay",
        "YOUR VEHICLE WAS NOT SAVED. CHECK THE FREE SPACE ON YOUR DISK AND TRY AGAIN.");
}
