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
    public void An_opened_home_screen_wires_its_own_section_buttons_not_the_templates()
    {
        var template = _f.Load<LandingScreen>(AssetPaths.UI.LandingScreen);
        var screen = _f.Open(_f.Screens, template);
        Assert.NotEmpty(screen._sections);
        foreach (var section in screen._sections)
        {
            Assert.True(section.button!.Transform.IsChildOf(screen.Transform), "a section button of the copy points outside it");
            Assert.True(section.button.Interactable);
        }
        foreach (var section in template._sections)
            Assert.True(section.button!.Transform.IsChildOf(template.Transform));
    }
}
