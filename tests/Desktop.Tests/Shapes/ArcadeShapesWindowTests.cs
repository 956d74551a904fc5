/*
 * Drives the arcade in a real window through several sizes and through turns between portrait and
 * landscape. The first test loads the garage at each size and checks the app area, the bars beside
 * it, the place of three buttons and a real click, gathering failures as text so that one run can
 * report several sizes. The second sets the engine's orientation, waits in Settle for the window
 * to follow and compares the sizes it got. The window comes from a shared fixture, so both put it
 * back in a finally block.
 */
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using Pitvane.Engine.UI2D;
using static Pitvane.Desktop.Tests.Arcade.ArcadeWindowKit;
using static Pitvane.Desktop.Tests.Shapes.WindowShapes;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>The arcade's garage in portrait windows of every shape, and the turn between the two halves at any size.</summary>
[Collection(WindowCollection.Name)]
public sealed class ArcadeShapesWindowTests(WindowFixture window)
{
    /// <summary>
    /// Window sizes in pixels: two at 9:16, then 3:4, a square, and 3:7, which is narrower than the
    /// rest.
    /// </summary>
    private static readonly (int W, int H)[] Sizes = { (576, 1024), (720, 1280), (600, 800), (1024, 1024), (450, 1050) };

    [DisplayFact]
    public void Every_portrait_shape_shows_the_garage_whole_between_bars_and_the_race_button_answers_where_it_shows()
    {
        var failures = InPortrait(window, host =>
        {
            var list = new List<string>();
            try
            {
                StartArcade(host.Engine);
                var screen = host.Engine.Screen;
                foreach (var (w, h) in Sizes)
                {
                    Resize(host, w, h);
                    // Loaded after the resize, so the garage starts out at the size under test.
                    var root = LoadGarage(host);
                    string at = $"{w}x{h}";
                    // Gives the left, bottom or top offset, width and height of the app area in
                    // the same order as the tuple it is compared with.
                    var expected = ScreenState.Fit(w, h, Mireth.Project.Scenes.CompanionScenes.ArcadeAspects);
                    if ((screen.ViewportX, screen.ViewportY, screen.Width, screen.Height) != expected)
                        list.Add($"{at}: app area {screen.ViewportX},{screen.ViewportY} {screen.Width}x{screen.Height}, expected {expected}");
                    var shot = Capture(host);
                    shot.SavePng(ShotPath($"shape-garage-{w}x{h}.png"));
                    // The pattern matches when the count is above zero and names it at the same
                    // time, so a clean picture adds nothing.
                    if (StrayBarPixels(shot, screen) is > 0 and var stray) list.Add($"{at}: {stray} pixels beside the app area are not night navy");

                    var menu = GameUIPanels.GetPanel(PanelName.Main_Menu_Panel)!;
                    var day = menu.GetComponentsInChildren<RaceButton>().First(b => !b.nightRace);
                    foreach (var part in new[] { day.SceneObject, menu.GetComponentsInChildren<RaceButton>().First(b => b.nightRace).SceneObject, menu.Transform.Find("Main Widget/MissionsButton")!.SceneObject })
                    {
                        // The box is measured in pixels of the app area, not of the window, hence
                        // limits from 0 to Width and Height. Half a pixel is allowed for rounding.
                        var box = ScreenBox(root, part.GetComponent<UIWidget>()!);
                        if (box.xMin < -0.5f || box.yMin < -0.5f || box.xMax > screen.Width + 0.5f || box.yMax > screen.Height + 0.5f)
                            list.Add($"{at}: {part.Name} falls outside the window ({box})");
                    }
                    // The real pointer where the day race button shows presses that button.
                    using var pointer = new WindowPointer(host);
                    var centre = root.WorldToScreen(day.GetComponent<UIWidget>()!.worldCenter);
                    Reach(host, centre);
                    var eye = root.GetComponent<UICamera>()!;
                    // Taken before the click, so the comparison still works if the press changes
                    // the scene.
                    var dayObject = day.SceneObject;
                    SceneObject? pressed = null;
                    // Keeps the first object pressed down; releases and later presses do not
                    // replace it.
                    eye.onPress += (o, down) => { if (down) pressed ??= o; };
                    pointer.Click(centre);
                    if (!ReferenceEquals(pressed, dayObject)) list.Add($"{at}: a click on the day race button pressed {pressed?.Name ?? "nothing"}");
                }
            }
            finally
            {
                Restore(host);
            }
            return list;
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [DisplayFact]
    public void Turning_between_the_halves_gives_each_shape_back_the_size_the_user_left_it_at()
    {
        var sizes = window.Invoke(host =>
        {
            var screen = host.Engine.Screen;
            try
            {
                CompanionScenesInstall(host);
                // This is the landscape size that the window must come back to after the arcade.
                Resize(host, 1600, 900);
                screen.Orientation = ScreenOrientation.Portrait;
                Settle(host, portrait: true);
                var firstPortrait = (screen.WindowWidth, screen.WindowHeight);
                // Stands for the user dragging the portrait window. It must not change the
                // remembered landscape size, and must return at the second turn to portrait.
                Resize(host, 600, 800);
                screen.Orientation = ScreenOrientation.LandscapeLeft;
                Settle(host, portrait: false);
                // Takes the app area as well as the window: at 1600x900 the two must be equal,
                // with no bars.
                var backToCompanion = (screen.WindowWidth, screen.WindowHeight, screen.Width, screen.Height);
                screen.Orientation = ScreenOrientation.Portrait;
                Settle(host, portrait: true);
                var backToArcade = (screen.WindowWidth, screen.WindowHeight);
                return (firstPortrait, backToCompanion, backToArcade);
            }
            finally
            {
                Restore(host);
            }
        });
        Assert.Equal((576, 1024), sizes.firstPortrait);
        Assert.Equal((1600, 900, 1600, 900), sizes.backToCompanion);
        Assert.Equal((600, 800), sizes.backToArcade);
    }

    /// <summary>Runs frames until the window has turned and the engine has measured what the window really got.</summary>
    private static void Settle(DesktopHost host, bool portrait)
    {
        var screen = host.Engine.Screen;
        // Needs both the asked shape in the real window and the engine's own measure equal to it,
        // since the engine can lag behind the window. A square window counts as landscape here.
        bool Done()
        {
            var (w, h) = host.Backend.WindowSize;
            return (h > w) == portrait && (screen.WindowWidth, screen.WindowHeight) == (w, h);
        }
        // Gives up after 600 frames without an error; the size asserts in the test then show what
        // the window got.
        for (int i = 0; i < 600 && !Done(); i++) host.RunFrame();
        // One more frame so a size the window manager corrected is read too.
        host.RunFrame();
    }

    private static void CompanionScenesInstall(DesktopHost host) => Mireth.Project.Scenes.CompanionScenes.Install(host.Engine);
}
