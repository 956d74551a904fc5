/*
 * Covers the track list: how names are split and sorted, which track is selected on opening, and
 * how pictures are requested while the carousel is dragged. Each test that needs the screen boots
 * its own `OfflineApp`, and `OpenList` pushes the screen and waits until the carousel is built.
 * Selection is remembered as an index into the sorted list, stored in preferences, so it carries
 * over from one visit to the next.
 */
using System.Text.Json.Nodes;
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls.FavouriteDriver;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Tracks;

[Collection(ContentStoreCollection.Name)]
public sealed class TrackSelectScreenTests
{
    /// <summary>
    /// The tracks are listed out of name order on purpose. Sorted by name their ids run 5, 4, 6, 3,
    /// so a position in the carousel cannot be mistaken for an id or for the document's order.
    /// </summary>
    private static JsonObject League() => ContentFixtures.Document(tracks: new JsonArray(
        ContentFixtures.Track(3, "Marlow Speedway"),
        ContentFixtures.Track(4, "Big Sky Motor Speedway"),
        ContentFixtures.Track(5, "Ashcombe"),
        ContentFixtures.Track(6, "Dunmore Park Raceway")));

    /// <summary>
    /// `IsBuilt` must hold before a test reads `AddedTracks`; it also becomes true for a league
    /// without tracks.
    /// </summary>
    private static TrackSelectScreen OpenList(OfflineApp app)
    {
        app.Screens.Push(Resources.Load<SceneObject>(AssetPaths.UI.TrackSelectScreen)!.GetComponent<TrackSelectScreen>()!);
        var list = app.WaitFor<TrackSelectScreen>();
        Assert.True(app.App.Host.StepUntil(() => list.IsBuilt, 120), "the carousel was not built");
        return list;
    }

    /// <summary>
    /// The first line takes half the words, rounded up, except that three words split one and two.
    /// Five words give three and two, and seven give four and three. Both lines are in capitals,
    /// and the second keeps its leading blank.
    /// </summary>
    [Theory]
    [InlineData("Ashcombe", "ASHCOMBE", "")]
    [InlineData("Marlow Speedway", "MARLOW", " SPEEDWAY")]
    [InlineData("Copper Ridge Speedway", "COPPER", " RIDGE SPEEDWAY")]
    [InlineData("Big Sky Motor Speedway", "BIG SKY", " MOTOR SPEEDWAY")]
    [InlineData("a b c d e", "A B C", " D E")]
    [InlineData("a b c d e f", "A B C", " D E F")]
    [InlineData("a b c d e f g", "A B C D", " E F G")]
    [InlineData("", "", "")]
    public void A_track_name_splits_over_two_lines_by_its_blanks(string name, string first, string second)
    {
        Assert.Equal((first, second), TrackInfoControl.SplitName(name));
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 0)]
    public void The_list_is_sorted_by_name_and_returns_to_the_stored_track(int? stored, int selected)
    {
        // The index has to be stored before boot so that the screen finds it on opening. Null
        // leaves it unstored, and 9 lies beyond the four tracks, so the selection falls back to 0
        // and the log says why.
        using var app = new OfflineApp(League(), beforeBoot: b => { if (stored is int i) b.Prefs.SetInt(UserDefines.LastTrackSelectedIndex, i); });
        var list = OpenList(app);
        Assert.Equal(new[] { "Ashcombe", "Big Sky Motor Speedway", "Dunmore Park Raceway", "Marlow Speedway" }, list.AddedTracks.Select(i => i.Track!.Name));
        app.App.Host.Step(5);
        Assert.Equal(selected, list._carousel!.SelectedIndex);
        if (stored == 9) Assert.True(app.App.Host.Logged("SelectedIndex '9' is out of range."));
        var (first, second) = TrackInfoControl.SplitName(list.AddedTracks[selected].Track!.Name);
        Assert.Equal(first, list._trackInfo!._firstTextField!.Value);
        Assert.Equal(second, list._trackInfo._lastTextField!.Value);
    }

    [Fact]
    public void Opening_a_track_stores_its_index_reports_it_and_back_returns_to_it()
    {
        using var app = new OfflineApp(League());
        var list = OpenList(app);
        // Position 2 in the sorted list is Dunmore Park Raceway, whose id is 6. The page gets the
        // track, while the preference gets the position.
        list.TrackClicked(list.AddedTracks[2]);
        var page = app.WaitFor<TrackDetailsScreen>();
        Assert.Equal(6, page.Track!.Id);
        Assert.Equal(DetailsScreen.PrevScreenState.TrackSelect, page.PreviousScreen);
        Assert.Equal(2, app.App.Prefs.GetInt(UserDefines.LastTrackSelectedIndex));
        Assert.True(app.App.Host.StepUntil(() => app.Events().Contains("Track FeaturedTrack=Dunmore Park Raceway"), TimeSpan.FromSeconds(30)));

        // The five facts as the page maps them: the type sits in the capacity field.
        Assert.True(app.App.Host.StepUntil(() => page._trackDetails!._trackFact!.Track is not null, 30));
        var facts = page._trackDetails!._trackFact!;
        Assert.Equal(new[] { "Here", "1.5 mi", "Oval", "1970", "24" },
            new[] { facts._locationText!.Value, facts._lengthText!.Value, facts._capacityText!.Value, facts._openingText!.Value, facts._bankingText!.Value });
        Assert.Equal("Fast.", page._trackDetails._detailedDescriptionText!.Value);

        page._backButton!.OnClick.Invoke();
        // Going back is followed by a fresh wait for the list to be built, and the stored index 2
        // then brings the same track back into selection.
        var again = app.WaitFor<TrackSelectScreen>();
        Assert.True(app.App.Host.StepUntil(() => again.IsBuilt, 120));
        app.App.Host.Step(5);
        Assert.Equal(2, again._carousel!.SelectedIndex);
    }

    [Fact]
    public void Dragging_the_carousel_holds_back_picture_requests_until_the_drag_ends()
    {
        using var app = new OfflineApp(League());
        var list = OpenList(app);
        list.OnCarouselBeginDrag();
        // The count is taken right after the drag begins and must stay the same for 60 frames.
        int held = list.LoadedTracks.Count;
        app.App.Host.Step(60);
        Assert.Equal(held, list.LoadedTracks.Count);
        // Without this check the test would pass for nothing if every picture had already been
        // requested before the drag.
        Assert.True(held < list.AddedTracks.Count, "some tracks were still waiting");
        list.OnCarouselEndDrag();
        Assert.True(app.App.Host.StepUntil(() => list.LoadedTracks.Count == list.AddedTracks.Count, 120));
        // One request per track, in carousel order.
        Assert.Equal(list.AddedTracks.Select(i => i.Track!.Id), list.LoadedTracks);
    }

    [Fact]
    public void An_empty_league_says_so_and_the_select_button_does_nothing()
    {
        using var app = new OfflineApp(ContentFixtures.Document(tracks: new JsonArray()));
        var list = OpenList(app);
        Assert.Empty(list.AddedTracks);
        Assert.True(list._emptyMessage!.ActiveSelf);
        // With no tracks there is nothing selected to open, so the click must neither throw nor
        // push a page during the ten frames that follow.
        list.OnSelectButtonClicked();
        app.App.Host.Step(10);
        Assert.Same(list, app.Screens.TopView);
    }
}
