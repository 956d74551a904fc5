/*
 * Builds the notice for settings that failed to save by passing name and message to
 * GenericOverlayTemplate.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Overlays;

[ResourceBuilder("UI/Overlays/SettingsNotSavedOverlay")]
public static class SettingsNotSavedOverlayTemplate
{
    public static object Build() => GenericOverlayTemplate.Build("SettingsNotSavedOverlay", "YOUR SETTINGS COULD NOT BE SAVED.");
}
