/*
 * Supplies the name and success message for a notice that GenericOverlayTemplate builds.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/GarageSavedOverlay")]
public static class GarageSavedOverlayTemplate
{
    public static object Build() => GenericOverlayTemplate.Build("GarageSavedOverlay", "SAVED TO YOUR PICTURES FOLDER, UNDER PITVANE.");
}
