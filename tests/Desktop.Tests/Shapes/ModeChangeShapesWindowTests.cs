/*
 * Plays the trip from the companion's home to the arcade's garage and back with a real pointer,
 * resizing the window on both sides. Drive boots the app, sets 1600x900, clicks race day, waits
 * for the garage, resizes to 600x800 and clicks the way back. It returns a Trip of plain values,
 * which the test compares after the window and app have been cleaned up. The order matters: each
 * half's size has to be set before the turn that leaves it.
 */
using Mireth.Project.Scenes;
using Mireth.Project.UI.Screens;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI;
using Pitvane.Engine.UI2D;
using Pitvane.LeagueServer;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;
using static Pitvane.Desktop.Tests.Shapes.WindowShapes;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>Race day and back again from windows the user dragged to other sizes, clicked as a player does.</summary>
[Collection(WindowCollection.Name)]
public sealed class ModeChangeShapesWindowTests(WindowFixture window)
{
    /// <summary>
    /// Garage and Home are sizes of the real window, while HomeArea is the engine's app area; equal
    /// Home and HomeArea mean no bars.
    /// </summary>
    private sealed record Trip((int W, int H) Garage, (int W, int H) Home, (int W, int H) HomeArea, bool BarSpans);

    [DisplayFact]
    public void Race_day_from_a_dragged_window_turns_it_to_portrait_and_the_way_back_gives_the_companion_its_size_again()
    {
        var trip = WithLeague(league => window.Invoke(host => Drive(host, league)));
        Assert.Equal((576, 1024), trip.Garage);
        // The 600x800 set in the arcade must not carry over to the companion.
        Assert.Equal((1600, 900), trip.Home);
        Assert.Equal((1600, 900), trip.HomeArea);
        Assert.True(trip.BarSpans, "the home's bar does not span the window after the way back");
    }

    private static Trip Drive(DesktopHost host, SampleLeagueServer league)
    {
        var screen = host.Engine.Screen;
        try
        {
            BootToHome(host, league);
            Resize(host, 1600, 900);
            // Declared inside the try block, so the pointer is released before the finally block
            // restores the window and tears down the app.
            using var pointer = new WindowPointer(host);
            var home = (LandingScreen)TopScreen()!;
            var raceDay = ((RectTransform)home.SceneController!._playRaceDayButton!.SceneObject.Transform).WorldRect.center;
            Reach(host, raceDay);
            pointer.Click(raceDay);
            // Scene, panel, fade and window shape change at different times, so all four are
            // awaited. The car selection has to be fully transparent before the garage counts as
            // ready.
            Until(host, () => SceneManager.ActiveScene.Name == MainMenuScene.Name && GameUIPanels.GetPanel(PanelName.Main_Menu_Panel) is not null
                && CarSelection.Instance is { actualAlpha: <= 0f } && screen.WindowHeight > screen.WindowWidth, 1500,
                () => SceneManager.ActiveScene.Name + " " + screen.WindowWidth + "x" + screen.WindowHeight);
            // Read now, because the next resize replaces the size that the turn gave.
            var garage = host.Backend.WindowSize;

            // The player drags the arcade's window smaller, then takes the way back to the league.
            Resize(host, 600, 800);
            var root = SceneObject.FindObjectOfType<UIRoot>()!;
            var back = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!.Transform.Find("Main Widget/CompanionButton")!.SceneObject.GetComponent<UIWidget>()!;
            // The garage's buttons rest a moment after their panel came in: a player presses again until it answers.
            for (int attempt = 0; attempt < 20 && screen.Orientation != ScreenOrientation.LandscapeLeft; attempt++)
            {
                var at = root.WorldToScreen(back.worldCenter);
                Reach(host, at);
                pointer.Click(at);
                // Gives a press up to 30 frames to take effect. The orientation is the sign that
                // it did, and it ends both loops, so no further click lands after the turn.
                for (int i = 0; i < 30 && screen.Orientation != ScreenOrientation.LandscapeLeft; i++) host.RunFrame();
            }
            Until(host, () => TopScreen() is LandingScreen { InputEnabled: true } && screen.WindowWidth > screen.WindowHeight, 1500,
                () => SceneManager.ActiveScene.Name + " " + (TopScreen()?.SceneObject.Name ?? "no screen"));
            var bar = ((LandingScreen)TopScreen()!).MenuBar!;
            // The bar is compared with the engine's width, so the engine must first have measured
            // the window's real size.
            Until(host, () => host.Backend.WindowSize == (screen.WindowWidth, screen.WindowHeight), 300);
            bool spans = Math.Abs(((RectTransform)bar.SceneObject.Transform).WorldRect.width - screen.Width) < 1f;
            return new Trip(garage, host.Backend.WindowSize, (screen.Width, screen.Height), spans);
        }
        finally
        {
            Restore(host);
            TearDownApp(host);
        }
    }
}
