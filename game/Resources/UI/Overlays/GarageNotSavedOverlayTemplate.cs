/*
 * Supplies the name and failure message for a notice that GenericOverlayTemplate builds.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/GarageNotSavedOverlay")]
public static class GarageNotSavedOverlayTemplate
{
    public static object Build() => GenericOverlayTemplate.Build("GarageNotSavedOverlay", "THE PICTURE COULD NOT BE SAVED.");
}
