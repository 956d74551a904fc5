/*
 * Opens a loaded landing screen template and checks that the opened copy has its own wired buttons
 * and its own top menu bar, while the template itself stays untouched.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Controls;

[Collection(ContentStoreCollection.Name)]
public sealed class LandingScreenWiringTests : IDisposable
{
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_opened_home_screen_wires_its_own_buttons_not_the_templates()
    {
        var template = _f.Load<LandingScreen>(AssetPaths.UI.LandingScreen);
        var screen = _f.Open(_f.Screens, template);
        var own = new[] { screen._termsAndConditionsButton, screen._privacyPolicyButton, screen._deleteVehicleButton, screen._editVehicleButton,
            screen._newVehicleButton, screen._saveVehicleScreenshotToDeviceButton, screen._raceThisVehicleButton, screen._previousVehicleButton,
            screen._nextVehicleButton, screen._backButton, screen._backgroundCloseVehicleManagementButton };
        foreach (var button in own)
        {
            Assert.NotNull(button);
            // A reference still pointing into the template would pass the null check and even have
            // a name, so parentage is tested on its own before the handlers are counted.
            Assert.True(button!.Transform.IsChildOf(screen.Transform), "a button of the copy points outside it");
            Assert.True(button.OnClick.ListenerCount > 0, button.SceneObject.Name + " has no handler");
        }
        Assert.True(template._termsAndConditionsButton!.Transform.IsChildOf(template.Transform));
        // Zero listeners here show that opening the copy added its handlers to the copy's button,
        // not to the template's, where each further opening would pile up more.
        Assert.Equal(0, template._termsAndConditionsButton.OnClick.ListenerCount);
        // The copy carries its own top menu bar.
        Assert.NotNull(screen.MenuBar);
        Assert.True(screen.MenuBar!.Transform.IsChildOf(screen.Transform));
    }
}
