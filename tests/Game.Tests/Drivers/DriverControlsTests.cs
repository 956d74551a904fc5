/*
 * Tests the opacity of the driver and track cards and the texts of the selected driver control.
 * Every test builds its control on an inactive object, assigns the image or text fields and then
 * activates it, so the control meets its fields already set.
 */
using Mireth.Project.Models.Tables;
using Mireth.Project.UI.Controls;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;
using Pitvane.Game.Tests.Controls;

namespace Pitvane.Game.Tests.Drivers;

[Collection(ContentStoreCollection.Name)]
public sealed class DriverControlsTests : IDisposable
{
    private readonly ControlFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Image ImageOn(string name, Color colour)
    {
        var image = ControlFixture.Rect(name).SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>
    /// 1.5 is stored as 1 and -0.2 as 0, while 0.4 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Opacity_is_clamped_and_fades_picture_and_shadow_alike(float set, float stored)
    {
        var o = ControlFixture.Rect("Driver item").SceneObject;
        o.SetActive(false);
        var item = o.AddComponent<DriverGridControlItem>();
        item._driverImage = ImageOn("Picture", new Color(0.2f, 0.4f, 0.6f, 1f));
        item._shadowImage = ImageOn("Shadow", Color.black);
        o.SetActive(true);

        item.Opacity = set;
        Assert.Equal(stored, item.Opacity, 4);
        // The shadow began black, so this shows that it takes the picture's red, green and blue as
        // well as the stored opacity.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, stored), item._shadowImage.Color);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void A_track_cards_opacity_is_clamped_and_keeps_its_colour(float set, float stored)
    {
        var o = ControlFixture.Rect("Track item").SceneObject;
        o.SetActive(false);
        var item = o.AddComponent<TrackGridControlItem>();
        item._trackImage = ImageOn("Layout", new Color(0.5f, 0.5f, 0.1f, 1f));
        o.SetActive(true);
        item.Opacity = set;
        // Opacity replaces alpha alone; red, green and blue stay at 0.5, 0.5 and 0.1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.1f, stored), item._trackImage.Color);
    }

    [Fact]
    public void The_selected_driver_shows_in_upper_case_and_no_driver_keeps_the_one_shown()
    {
        var o = ControlFixture.Rect("Selected").SceneObject;
        o.SetActive(false);
        var control = o.AddComponent<SelectedDriverControl>();
        control._firstNameText = ControlFixture.Rect("First", o.Transform).SceneObject.AddComponent<Text>();
        control._lastNameText = ControlFixture.Rect("Last", o.Transform).SceneObject.AddComponent<Text>();
        control._highlightColor = new Color(1f, 0f, 0f, 1f);
        o.SetActive(true);
        // Activation without a driver leaves the text empty.
        Assert.Equal(string.Empty, control._lastNameText.Value);

        control.Driver = new Driver { Id = 4, FirstName = "Ada", LastName = "Moss" };
        control.Driver = null;
        // Null came after Ada Moss, so the name must still be there; clearing on null would give
        // an empty text.
        Assert.Equal("MOSS", control._lastNameText.Value);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), control._firstNameText.Color);
        control.Driver = new Driver { Id = 5, FirstName = "Bo", LastName = "Lee", HeaderInvert = true };
        // HeaderInvert switches the text from the highlight colour, red here, to white.
        Assert.Equal(Color.white, control._lastNameText.Color);
    }
}
