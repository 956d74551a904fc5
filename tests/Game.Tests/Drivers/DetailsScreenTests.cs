/*
 * Checks two parts of the details page: which page buttons show for a carousel index, and which
 * screen Back leads to. The first test calls the selection handler directly on a bare page; the
 * second pushes the track details template into an offline app and steps it until the expected
 * screen is on top.
 */
using Mireth.Project.UI.Screens;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;
using Pitvane.Game.Tests.Controls;

namespace Pitvane.Game.Tests.Drivers;

[Collection(ContentStoreCollection.Name)]
public sealed class DetailsScreenTests
{
    /// <summary>
    /// Adds nothing; it lets the page logic run with two buttons and no template.
    /// </summary>
    private sealed class ProbeDetails : DetailsScreen { }

    private static Button PageButton(string name) => new SceneObject(name).AddComponent<Button>();

    /// <summary>
    /// Rows are item count, index, then whether previous and next show. With three items index 0
    /// hides previous and index 2 hides next; a single item hides both.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 1, true, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(1, 0, false, false)]
    public void The_page_buttons_follow_the_carousels_index(int items, int index, bool previous, bool next)
    {
        using var host = new HeadlessHost();
        var carousel = new CarouselFixture(host);
        carousel.Add(items);
        host.Step();
        var page = new SceneObject("Page").AddComponent<ProbeDetails>();
        page._previousPageButton = PageButton("Previous");
        page._nextPageButton = PageButton("Next");
        carousel.Carousel.SelectedIndex = index;
        page.OnSelectedIndexChanged(carousel.Carousel);
        Assert.Equal(previous, page._previousPageButton.SceneObject.ActiveSelf);
        Assert.Equal(next, page._nextPageButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The cast value 7 must lead to the landing screen, as MainMenu does.
    /// </summary>
    [Theory]
    [InlineData(DetailsScreen.PrevScreenState.DriverSelect, typeof(DriverSelectScreen))]
    [InlineData(DetailsScreen.PrevScreenState.TrackSelect, typeof(TrackSelectScreen))]
    [InlineData(DetailsScreen.PrevScreenState.RaceSchedule, typeof(RaceScheduleScreen))]
    [InlineData(DetailsScreen.PrevScreenState.MainMenu, typeof(LandingScreen))]
    [InlineData((DetailsScreen.PrevScreenState)7, typeof(LandingScreen))]
    public void Back_returns_to_the_screen_the_page_was_opened_from(DetailsScreen.PrevScreenState from, Type expected)
    {
        using var app = new OfflineApp(DriverLeague.Document());
        var template = Resources.Load<SceneObject>(Mireth.Project.Defines.AssetPaths.UI.TrackDetailsScreen)!.GetComponent<DetailsScreen>()!;
        var page = app.Screens.Push(template)!;
        page.PreviousScreen = from;
        app.WaitFor<DetailsScreen>();
        page.OnBackButtonClicked(null);
        // Changing screens takes frames, so the test steps up to 300 times and also waits for
        // input to be enabled on the new top view.
        Assert.True(app.App.Host.StepUntil(() => app.Screens.TopView is View { InputEnabled: true } v && v.GetType() == expected, 300),
            "top: " + app.Screens.TopView?.GetType().Name);
    }
}
