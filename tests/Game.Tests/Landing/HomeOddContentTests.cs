/*
 * Boots the whole app offline with unusual content and checks the wording of the home's race and
 * driver tiles. Each test starts its own app, finds the home controller in the scene and steps
 * until the tile shows the expected text, since the tiles fill in some frames after the start.
 */
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Game.Tests.Boot;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Landing;

/// <summary>Odd but valid league content on the real home: the tiles say what is true.</summary>
[Collection(ContentStoreCollection.Name)]
public sealed class HomeOddContentTests
{
    private static LandingScene3DController Home() => SceneObject.FindObjectOfType<LandingScene3DController>()!;

    [Fact]
    public void A_league_with_no_race_to_come_says_so_instead_of_a_bare_countdown()
    {
        using var app = new OfflineApp(ContentFixtures.Document());
        var tile = Home()._nextRaceInformation!;
        Assert.True(app.App.Host.StepUntil(() => tile._nextRaceText!.Value == "NO UPCOMING RACE", 120), "tile reads: " + tile._nextRaceText!.Value);
        // Dashes, because zeros would read as a race starting now.
        Assert.Equal(new[] { "--", "--", "--", "--" }, new[] { tile._daysText!.Value, tile._hoursText!.Value, tile._minutesText!.Value, tile._secondsText!.Value });
    }

    [Theory]
    [InlineData(99, "NO LONGER RACING")] // chosen once, since dropped from the league
    [InlineData(0, "NO DRIVER CHOSEN")]
    public void A_favourite_the_league_does_not_list_leads_to_the_driver_list_not_an_empty_page(int favourite, string line)
    {
        // Set before the boot so that the home finds the id on its first look. The last check
        // falls back to -1, which tells a lost key from a stored 0.
        using var app = new OfflineApp(beforeBoot: b => b.Prefs.SetInt("__sdid", favourite));
        var home = Home();
        Assert.True(app.App.Host.StepUntil(() => home._favoriteDriverLastNameText!.Value == "PICK ONE", 120), "tile reads: " + home._favoriteDriverLastNameText!.Value);
        Assert.Equal(line, home._favoriteDriverFirstNameText!.Value);
        Assert.False(home._favoriteDriverImage!.Enabled);

        // The click must open the list in the mode for choosing a favourite, since there is no
        // driver page to show.
        home.OnFavoriteDriverClicked();
        var list = app.WaitFor<DriverSelectScreen>();
        Assert.Equal(DriverSelectScreen.ScreenMode.FeaturedDriverSelect, list.Mode);
        // The choice is kept: a later document that lists the driver again shows them.
        Assert.Equal(favourite, app.App.Prefs.GetInt("__sdid", -1));
    }
}
