using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Race;

[Collection(WindowCollection.Name)]
public sealed class RaceWindowTests(WindowFixture window)
{
    private static readonly Color32 Magenta = new(255, 0, 255, 255);

    private sealed record Shot(FrameCapture Frame, (int W, int H) Size, Vector2 Marker, Vector2 StraightMarker, Vector2 Player,
        Vector2[] Traffic, Vector3 CameraToCarBefore, Vector3 CameraToCarAfter, float Driven, float Bend);

    [DisplayFact]
    public void A_day_race_drives_in_the_portrait_window_on_a_bending_road_with_traffic_and_a_chase_camera()
    {
        var r = window.Invoke(Drive);
        r.Frame.SavePng(ShotPath("race-day.png"));

        Assert.Equal((576, 1024), r.Size);
        Assert.True(r.Driven > 30f, $"the car drove {r.Driven:F1} m between the two looks");
        // The chase camera keeps its place behind and above the car while the car moves on.
        Assert.InRange(r.CameraToCarBefore.Z, -12f, -6f);
        Assert.InRange(r.CameraToCarBefore.Y, 2.5f, 6f);
        Assert.True(Vector3.Distance(r.CameraToCarBefore, r.CameraToCarAfter) < 1.5f, $"camera offset {r.CameraToCarBefore} then {r.CameraToCarAfter}");

        // The marker far up the road is drawn where curvedWorldPosition says, not where the straight road would put it.
        Assert.True(MathF.Abs(r.Bend) > 0.5f, $"the road bends ({r.Bend})");
        Assert.True(Vector2.Distance(r.Marker, r.StraightMarker) > 6f, $"bent {r.Marker} vs straight {r.StraightMarker}");
        Assert.True(Close(Magenta, At(r.Frame, r.Marker), 40), $"marker pixel at {r.Marker} reads {At(r.Frame, r.Marker)}");
        Assert.False(Close(Magenta, At(r.Frame, r.StraightMarker), 40), "nothing magenta where the straight road would put it");

        // Sky over the horizon, asphalt under the car, the car itself, traffic ahead.
        var sky = r.Frame.GetPixel(r.Frame.Width / 2, r.Frame.Height - 6);
        Assert.True(sky.b > sky.r && sky.b > 120, $"sky at the top reads {sky}");
        var onScreen = r.Traffic.Where(p => p.X is > 0 and < 576 && p.Y is > 0 and < 1024).ToArray();
        Assert.True(onScreen.Length >= 2, $"traffic on screen: {onScreen.Length} of {r.Traffic.Length}");
        Assert.True(r.Player.Y is > 100 and < 500, $"the player car sits low in the picture ({r.Player})");
        Assert.False(IsAsphalt(At(r.Frame, r.Player)), $"the player car is drawn ({At(r.Frame, r.Player)})");
    }

    /// <summary>A day race of a fixed seed in the portrait window, run until it is under way with traffic.</summary>
    internal static void StartDayRace(DesktopHost host)
    {
        LoadDayRace(host, seed: 23);
        // A player who has picked a steering already: no first-race choice stops the race.
        Profile.Data.playerSetup.swipe_control = 1;
        Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame } gm && gm.spawnManager?.enemies.Count >= 4, 900);
    }

    /// <summary>Asks for the day race scene of a fixed seed in the portrait window, on fresh arcade state and preferences.</summary>
    internal static void LoadDayRace(DesktopHost host, int seed)
    {
        var engine = host.Engine;
        ArcadeStatics.Reset();
        Time.TimeScale = 1f;
        ArcadeServices.RaceSeed = seed;
        engine.Prefs.DeleteAll();
        engine.Screen.Orientation = ScreenOrientation.Portrait;
        CompanionScenes.Install(engine);
        engine.Scenes.LoadScene(RaceScene.DayBuildIndex);
    }

    private static bool IsAsphalt(Color32 c) => Math.Abs(c.r - c.g) < 8 && Math.Abs(c.g - c.b) < 8 && c.r is > 25 and < 90;

    private static Shot Drive(DesktopHost host)
    {
        var engine = host.Engine;
        try
        {
            StartDayRace(host);
            var gm = GameMode.Instance!;
            var cam = Camera.Main!;
            Frames(host, 30);
            var before = cam.Transform.Position - gm.CarPos;
            var z0 = gm.CarPos.Z;
            // On until the bend is well under way.
            Until(host, () => MathF.Abs(RoadGenerator.Instance!.curvyVector4.X) > 1f && gm.CarPos.Z - z0 > 40f, 1800);
            var driven = gm.CarPos.Z - z0;
            var after = cam.Transform.Position - gm.CarPos;

            // Freeze the race (as the pause does) and put a marker up the road, with no pick-up's glow before it.
            Time.TimeScale = 0f;
            foreach (var item in SceneObject.FindObjectsOfType<GameItem>()) EngineObject.DestroyImmediate(item.SceneObject);
            // The HUD is drawn over the road: this picture is of the road alone.
            foreach (var root in SceneManager.ActiveScene.GetRootObjects())
                if (root.Name.StartsWith("UI Root", StringComparison.Ordinal)) root.SetActive(false);
            var road = RoadGenerator.Instance!;
            var markerAt = new Vector3(gm.CarPos.X + 1.5f, 3f, gm.CarPos.Z + 140f);
            var marker = new SceneObject("Marker");
            marker.Transform.Position = markerAt;
            marker.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(2.5f, 2.5f, 0.5f));
            marker.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Bend/Unlit")) { Color = Magenta };
            Frames(host, 2);
            var frame = Capture(host);
            Vector2 Screen(Vector3 w) { var s = cam.WorldToScreenPoint(w); return new Vector2(s.X, s.Y); }
            var traffic = gm.spawnManager!.enemies.Select(c => Screen(road.curvedWorldPosition(c.Transform.Position + new Vector3(0, 0.8f, 0)))).ToArray();
            var shot = new Shot(frame, (host.Backend.RenderWidth, host.Backend.RenderHeight), Screen(road.curvedWorldPosition(markerAt)), Screen(markerAt),
                Screen(road.curvedWorldPosition(gm.CarPos + new Vector3(0, 0.9f, 0.5f))), traffic, before, after, driven, road.curvyVector4.X);
            return shot;
        }
        finally
        {
            Time.TimeScale = 1f;
            TearDownApp(host);
        }
    }
}
