/*
 * Runs a day race in a real window, stops its time and resizes the window through five portrait or
 * square shapes. At each shape it checks the bars, that the car's point falls inside the picture,
 * and how wide a stretch of world the camera holds at the car's distance. The first shape sets the
 * width that the others are measured against. Failures are gathered as text and reported together
 * at the end.
 */
using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;
using static Pitvane.Desktop.Tests.Shapes.WindowShapes;

namespace Pitvane.Desktop.Tests.Shapes;

/// <summary>A day race while the user drags the portrait window to other shapes: the chase camera keeps car and road in view.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaceShapesWindowTests(WindowFixture window)
{
    /// <summary>
    /// The first entry must stay the design window, because its width across becomes the measure
    /// for the rest.
    /// </summary>
    private static readonly (int W, int H)[] Sizes = { (576, 1024), (450, 1050), (720, 1280), (600, 800), (1024, 1024) };

    [DisplayFact]
    public void The_chase_camera_keeps_the_car_and_the_road_across_in_view_at_every_portrait_shape()
    {
        var failures = window.Invoke(host =>
        {
            var list = new List<string>();
            var engine = host.Engine;
            try
            {
                Race.RaceWindowTests.LoadDayRace(host, seed: 29);
                Until(host, () => GameMode.Instance is { state: GameMode.eState.intro }, 300);
                // Set during the intro, before the wait for the race itself to begin.
                Profile.Data.playerSetup.swipe_control = 1;
                Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame }, 600);
                var gm = GameMode.Instance!;
                // Settled behind the car, then held still: the shapes are compared on one moment of the race.
                Frames(host, 30);
                // With time stopped the car stays put, so differences between shapes come from the
                // window. TimeScale is static and outlives the race, hence the reset in the
                // finally block.
                Time.TimeScale = 0f;
                float designWidth = 0f;
                foreach (var (w, h) in Sizes)
                {
                    Resize(host, w, h);
                    var shot = Capture(host);
                    shot.SavePng(ShotPath($"shape-race-{w}x{h}.png"));
                    string at = $"{w}x{h}";
                    var screen = engine.Screen;
                    if (StrayBarPixels(shot, screen) is > 0 and var stray) list.Add($"{at}: {stray} pixels beside the app area are not night navy");
                    var cam = Camera.Main!;
                    // The car's position, raised by 0.9, goes through the road generator's curve
                    // before it is projected, so the check uses the curved place and not the flat
                    // one.
                    var s = cam.WorldToScreenPoint(RoadGenerator.Instance!.curvedWorldPosition(gm.CarPos + new Vector3(0f, 0.9f, 0f)));
                    // Z is the distance in front of the camera. At zero or less the point is not
                    // in front, and X and Y alone could still look valid.
                    if (s.Z <= 0f || s.X < 0f || s.X > screen.Width || s.Y < 0f || s.Y > screen.Height)
                        list.Add($"{at}: the car is out of the picture at {s}");
                    // How much road the picture holds across, at the car's distance: never less than the design window's.
                    var a = cam.ScreenToWorldPoint(new Vector3(0f, s.Y, s.Z));
                    var b = cam.ScreenToWorldPoint(new Vector3(screen.Width, s.Y, s.Z));
                    float across = Vector3.Distance(a, b);
                    // Zero means not measured yet, so the first shape stores its value. Later ones
                    // may fall short by one percent: with 12.0 m in the design window, 11.88 m is
                    // the least that passes.
                    if (designWidth == 0f) designWidth = across;
                    else if (across < designWidth * 0.99f) list.Add($"{at}: the picture holds {across:0.0} m across at the car, the design window {designWidth:0.0} m");
                }
            }
            finally
            {
                Time.TimeScale = 1f;
                Restore(host);
                TearDownApp(host);
            }
            return list;
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
