/*
 * Walks from the home screen to the driver list and on to one driver's page by simulated clicks,
 * then judges the two pictures. Drive does the walking inside the window's Invoke and returns an
 * Outcome of captures, rectangles and plain values, so the test body needs no live screen object
 * after the app is torn down. Clicks are aimed at rectangles read from the laid-out controls.
 */
using System.Numerics;
using Mireth.Project;
using Mireth.Project.Defines;
using Mireth.Project.Managers;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class DriverPagesWindowTests(WindowFixture window)
{
    private static readonly Color32 Yellow = new(0xFB, 0xDC, 0x1C, 255);

    private sealed record Outcome(FrameCapture List, Rect FirstTile, Color32 FirstColour, Rect ListArea, int Shown,
        FrameCapture Details, Rect Favourite, Rect Portrait, string Title);

    [DisplayFact]
    public void The_driver_list_opens_from_home_fills_its_tiles_and_a_tile_opens_the_drivers_page()
    {
        Outcome r = CompanionWindow.WithLeague(league => window.Invoke(host => Drive(host, league)));
        r.List.SavePng(ShotPath("driver-list.png"));
        r.Details.SavePng(ShotPath("driver-details.png"));

        Assert.True(r.Shown > 6, "a full row of tiles and more");
        // The first tile wears its driver's colour and shows a picture over it (not one flat block).
        var tile = r.FirstTile;
        // Thresholds scale with the tile's area: on a 200 by 100 tile more than 3000 pixels must
        // lie near the driver's colour, and more than 4000 must be clearly different from it.
        Assert.True(Count(r.List, tile, c => Close(r.FirstColour, c, 10)) > tile.width * tile.height * 0.15f, "the tile's colour");
        Assert.True(Count(r.List, tile, c => !Close(r.FirstColour, c, 40)) > tile.width * tile.height * 0.2f, "picture and names on the tile");
        // The page: a yellow favourite button, the portrait panel with a picture, the driver's last name as the title.
        Assert.True(Count(r.Details, r.Favourite, c => Close(Yellow, c, 12)) > r.Favourite.width * r.Favourite.height * 0.5f, "favourite button");
        Assert.True(Count(r.Details, r.Portrait, c => c.r > 200 || c.g > 200 || c.b > 200) > 500, "a picture in the portrait");
        Assert.False(string.IsNullOrEmpty(r.Title));
    }

    private static Outcome Drive(DesktopHost host, SampleLeagueServer league)
    {
        var input = host.Engine.Input;
        // The real mouse and keyboard are shut out so they cannot disturb the simulated clicks;
        // the finally block turns them on again even when a step throws.
        input.DeviceInputEnabled = false;
        try
        {
            var home = (LandingScreen)BootToHome(host, league);
            var drivers = home.MenuBar!._allDriversButton!;
            Click(host, R(drivers).center);
            // All is true for an empty list, so the count is tested first; otherwise the wait
            // could end before a tile exists.
            Until(host, () => TopScreen() is DriverSelectScreen { InputEnabled: true } s && s.DriverBlocks.Count > 0
                && s.DriverBlocks.All(b => b._driverAssets!.ActiveSelf), 600);
            var list = (DriverSelectScreen)TopScreen()!;
            Frames(host, 10);
            var listShot = Capture(host);
            var first = list.DriverBlocks[0];
            // Colour and tile are both taken at index 0, which relies on DriversList and
            // DriverBlocks having the same order.
            Color32 colour = list.DriversList[0].Color;
            var firstRect = R(first);
            int shown = list.DriverBlocks.Count(b => b.SceneObject.ActiveSelf);

            Click(host, firstRect.center);
            Until(host, () => TopScreen() is DriverDetailsScreen { InputEnabled: true }, 300);
            var page = (DriverDetailsScreen)TopScreen()!;
            Frames(host, 10);
            var detailsShot = Capture(host);
            // The portrait is measured by the image's parent, so the region covers the panel
            // around the picture.
            return new Outcome(listShot, firstRect, colour, R(list._driversContainer!), shown, detailsShot,
                R(page._favoriteDriverButton!), R(page._driverImage!.Transform.Parent!), page._titleLabel2!.Value);
        }
        finally
        {
            input.DeviceInputEnabled = true;
            TearDownApp(host);
        }
    }

    private static Rect R(Component c) => R(c.SceneObject.Transform);

    /// <summary>
    /// The cast throws for a transform that is not a RectTransform, so pass UI elements here.
    /// </summary>
    private static Rect R(Transform t) => ((RectTransform)t).WorldRect;
}
