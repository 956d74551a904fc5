/*
 * Builds the save-picture confirmation by passing its own name and question to the shared
 * ConfirmOverlayTemplate.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/SaveConfirmOverlay")]
public static class SaveConfirmOverlayTemplate
{
    public static object Build() => ConfirmOverlayTemplate.Build("SaveConfirmOverlay", "SAVE THIS CAR'S PICTURE TO YOUR PICTURES?");
}
