/*
 * Builds the quit confirmation by passing its own name and question to ConfirmOverlayTemplate.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/QuitConfirmOverlay")]
public static class QuitConfirmOverlayTemplate
{
    public static object Build() => ConfirmOverlayTemplate.Build("QuitConfirmOverlay", "LEAVE WITHOUT SAVING YOUR CAR?");
}
