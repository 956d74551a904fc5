using System.Numerics;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.Desktop;
using static Pitvane.Desktop.Tests.Companion.CompanionWindow;

namespace Pitvane.Desktop.Tests.Race;

/// <summary>The road under the intro's crane shot and the results' picture drawn with the picture's own bend.</summary>
[Collection(WindowCollection.Name)]
public sealed class RacePictureWindowTests(WindowFixture window)
{
    private static readonly Color32 Magenta = new(255, 0, 255, 255);

    private sealed record Result(FrameCapture Crane, Color32 Sky, Texture2D Picture, float Seen, float Drawn, float FullBend, int Marker);

    [DisplayFact]
    public void The_road_is_under_the_crane_shot_and_the_picture_shows_the_road_bent_as_it_was_aimed()
    {
        var r = window.Invoke(Drive);
        r.Crane.SavePng(ShotPath("race-crane-shot.png"));
        File.WriteAllBytes(ShotPath("race-picture-bend.png"), r.Picture.EncodeToPNG());

        // Looking steeply down at the car at the start: road everywhere, no sky showing through it.
        int sky = Count(r.Crane, new Rect(0, 0, r.Crane.Width, r.Crane.Height * 0.7f), c => Close(r.Sky, c, 6));
        Assert.True(sky < r.Crane.Width * r.Crane.Height / 50, $"{sky} pixels of sky colour under the crane shot");

        // The marker is where the picture's bend draws it for the aimed camera, not where the race's full bend would.
        Assert.True(r.Marker > 30, $"the marker shows in the picture ({r.Marker} pixels)");
        Assert.True(Math.Abs(r.Drawn - r.FullBend) > 15f, $"the two bends are told apart ({r.Drawn:F0} vs {r.FullBend:F0})");
        Assert.True(Math.Abs(r.Seen - r.Drawn) < 6f, $"the marker stands at x {r.Seen:F0}; the picture's bend puts it at {r.Drawn:F0}, the full bend at {r.FullBend:F0}");
    }

    private static Result Drive(DesktopHost host)
    {
        var engine = host.Engine;
        try
        {
            RaceWindowTests.LoadDayRace(host, seed: 29);
            Until(host, () => GameMode.Instance is { state: GameMode.eState.intro } && TVCamera.Instance?.animator is not null, 300);
            Profile.Data.playerSetup.swipe_control = 1;

            // The crane shot, from its start high over the car.
            var tv = TVCamera.Instance!;
            tv.animator!.Play("Intro_Crane", 0, 0f);
            var main = Camera.Main!;
            Until(host, () => tv.animator.GetCurrentAnimatorStateInfo(0).Name == "Intro_Crane" && main.Transform.Forward.Y < -0.8f, 60);
            var crane = Capture(host);

            Until(host, () => GameMode.Instance is { state: GameMode.eState.ingame } gm && gm.CarPos.Z > 150f, 900);
            var gm = GameMode.Instance!;
            var creator = ScreenShotCreator.Instance!;
            // The camera ahead of the car looking back: its picture bends the road the other way (−0.6).
            var cam = creator.screenshotCameras[0]!;
            creator.screenshotCameras = new[] { cam };
            creator.rules.existsScreenshot = false;
            creator.rules.haltScreenshotTaking = false;

            // A marker high over the next lane 60 m behind the car, on a bending material.
            var marker = new SceneObject("Marker");
            marker.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(3f, 3f, 3f));
            marker.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Get("Bend/Unlit")) { Color = Magenta };
            var road = RoadGenerator.Instance!;
            road.curvy1 = road.curvy2 = new Vector4(4.5f, 0f, 0f, 0f);
            road.vhcZAtCurveStart = gm.CarPos.Z;
            road.CalculateBends(1f);
            marker.Transform.Position = gm.CarPos + new Vector3(4f, 4f, -60f);
            creator.lastTaken = null;
            creator.CreateScreenshot(ScreenShotEvent.GameOver);
            Until(host, () => creator.lastTaken is not null, 30);
            var markerAt = marker.Transform.Position;
            var picture = creator.GetScreenshotTexture()!;

            // Where each bend draws the marker for the camera as it was aimed for the picture.
            var taken = creator.lastTaken!.Value;
            var t = cam.Transform;
            var (restPos, restRot) = (t.Position, t.Rotation);
            t.Position = taken.Position;
            t.Rotation = taken.Rotation;
            cam.TargetTexture = creator.currentRenderTexture;
            float drawn = cam.WorldToScreenPoint(BendMath.Bend(markerAt, cam, taken.Bend)).X;
            float full = cam.WorldToScreenPoint(BendMath.Bend(markerAt, cam, road.curvy1)).X;
            cam.TargetTexture = null;
            t.Position = restPos;
            t.Rotation = restRot;

            float sum = 0f;
            int n = 0;
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                {
                    var c = picture.GetPixel32(x, y);
                    if (c.r > 200 && c.g < 60 && c.b > 200)
                    {
                        sum += x;
                        n++;
                    }
                }
            return new Result(crane, main.ClearColor, picture, n > 0 ? sum / n : -1f, drawn, full, n);
        }
        finally
        {
            Time.TimeScale = 1f;
            TearDownApp(host);
        }
    }
}
