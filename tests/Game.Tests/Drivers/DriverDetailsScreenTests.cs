/*
 * Exercises the driver details page inside an offline app booted on a small league: the favourite
 * button's caption, marks and colour, the stored preference, the reported event and the way back
 * to the list. A test builds an OfflineApp, writing a stored favourite before boot where the case
 * needs one, then calls OpenPage, which pushes the screen and gives it a driver. Results are read
 * from the page's own fields, the preferences and the app's event list. Events are awaited by
 * stepping the host under a time limit.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Screens;
using Mireth.Tolvane;
using Mireth.Tolvane.Managers;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Drivers;

[Collection(ContentStoreCollection.Name)]
public sealed class DriverDetailsScreenTests
{
    private static DriverDetailsScreen OpenPage(OfflineApp app, int driverId)
    {
        var template = Resources.Load<SceneObject>(AssetPaths.UI.DriverDetailsScreen)!.GetComponent<DriverDetailsScreen>()!;
        var page = app.Screens.Push(template)!;
        // The id is a key into the drivers of the running app, so the app must be booted first.
        // The driver is set before WaitFor, so the page a test gets already has its record.
        page.SetDriver(Mireth.Project.Managers.StaticAssets.Drivers[driverId]);
        return app.WaitFor<DriverDetailsScreen>();
    }

    private static string Caption(DriverDetailsScreen page) => page._favoriteDriverButton!.SceneObject.GetComponentInChildren<Pitvane.Engine.UI.Text>()!.Value;

    [Theory]
    [InlineData(7, 7, "YOUR FAVORITE")]
    [InlineData(7, 8, "SET AS FAVORITE")]
    // No favourite stored: nobody is the favourite, not even a driver whose id is 0.
    [InlineData(0, null, "SET AS FAVORITE")]
    public void The_favourite_button_shows_whether_the_page_is_the_stored_favourite(int shown, int? stored, string caption)
    {
        // Driver 0 tells a missing preference apart from a stored 0: if a missing key were read as
        // 0 and compared with the id, the third case would show this driver as the favourite.
        var doc = DriverLeague.Document();
        doc["drivers"]!.AsArray().Add(ContentFixtures.Driver(0, "Nil", "Zero", series: 1));
        // A null leaves the key unwritten, which is not the same as storing 0.
        using var app = new OfflineApp(doc, beforeBoot: b => { if (stored is int id) b.Prefs.SetInt(UserDefines.SelectedDriverId, id); });
        var page = OpenPage(app, shown);
        Assert.Equal(caption, Caption(page));
        // The two marks exclude each other. For page 7 with 8 stored, the caption is "SET AS
        // FAVORITE", so the arrow shows and the checkmark is hidden.
        bool favourite = caption == DriverDetailsScreen.YourFavouriteText;
        Assert.Equal(favourite, page._favoriteDriverbuttonCheckmarkImage!.SceneObject.ActiveSelf);
        Assert.Equal(!favourite, page._favoriteDriverbuttonArrowImage!.SceneObject.ActiveSelf);
        // The facts as stored; the rookie year as a number.
        Assert.Equal("Ashford", page._homeTownText!.Value);
        Assert.Equal("2012", page._rookieYearText!.Value);
    }

    [Theory]
    [InlineData(false)]  // chosen on this page
    [InlineData(true)]   // the stored favourite's page opened again
    public void The_favourites_button_reads_as_chosen_at_full_colour_and_takes_no_press_after_the_page_opened(bool reopened)
    {
        using var app = new OfflineApp(DriverLeague.Document(), beforeBoot: b => { if (reopened) b.Prefs.SetInt(UserDefines.SelectedDriverId, 9); });
        var page = OpenPage(app, 9);
        var host = app.App.Host;
        var button = page._favoriteDriverButton!;
        // When reopened, the favourite was stored before boot and there is nothing to press; both
        // cases must then meet the same checks below.
        if (!reopened)
        {
            Assert.True(button.Interactable);
            button.OnClick.Invoke();
            Assert.True(host.StepUntil(() => app.Events().Contains("Driver FavoriteDriver=Eve Brook"), TimeSpan.FromSeconds(5)));
        }
        // The page has finished opening (input on) and some time passes.
        Assert.True(page.InputEnabled);
        host.Step(20);
        Assert.Equal(DriverDetailsScreen.YourFavouriteText, Caption(page));
        Assert.False(button.Interactable);
        Assert.True(page._favoriteDriverbuttonCheckmarkImage!.SceneObject.ActiveSelf);
        // Drawn at full colour, not the faded tint of a button that is off.
        Assert.Equal(Color.white, button.TargetGraphic!.Tint);

        // A tap now changes nothing and reports nothing.
        int before = app.Events().Count(e => e == "Driver FavoriteDriver=Eve Brook");
        // The press is tried through the button's event and by calling the handler directly, so
        // the page cannot rely on the button being off to ignore it.
        button.OnClick.Invoke();
        page.OnFavoriteDriverClicked();
        host.Step(10);
        Assert.Equal(before, app.Events().Count(e => e == "Driver FavoriteDriver=Eve Brook"));
    }

    [Fact]
    public void Setting_the_favourite_writes_it_reports_it_and_a_second_tap_does_nothing()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var page = OpenPage(app, 9);
        page.OnFavoriteDriverClicked();
        Assert.Equal(9, app.App.Prefs.GetInt(UserDefines.SelectedDriverId));
        Assert.Equal(DriverDetailsScreen.YourFavouriteText, Caption(page));
        Assert.False(page._favoriteDriverButton!.Interactable);
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("Driver FavoriteDriver=Eve Brook"), TimeSpan.FromSeconds(30)));

        // Storing 5 behind the page's back exposes a second write: if the tap still stored its
        // driver, the value would return to 9.
        AppController.Instance.GetManager<PrefsManager>()!.SetInt(UserDefines.SelectedDriverId, 5);
        page.OnFavoriteDriverClicked();
        Assert.Equal(5, app.App.Prefs.GetInt(UserDefines.SelectedDriverId));
    }

    [Fact]
    public void Back_opens_the_driver_list_for_browsing()
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var page = OpenPage(app, 5);
        page._backButton!.OnClick.Invoke();
        var list = app.WaitFor<DriverSelectScreen>();
        Assert.Equal(DriverSelectScreen.ScreenMode.FeaturedDriverSelect, list.Mode);
    }
}
