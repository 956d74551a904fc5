/*
 * Presses a simulated F12 in a scene of one red box on navy, then checks the PNG that
 * CameraScreenshotCreator writes and the window's own next frame. The scene is built, used and
 * destroyed inside one call on the window thread, and only the file path and one pixel come back.
 * The file is then decoded and examined on the test's side.
 */
using System.Numerics;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Arcade;

[Collection(WindowCollection.Name)]
public sealed class DeveloperScreenshotWindowTests(WindowFixture window)
{
    private static readonly Color32 Navy = new(0x0B, 0x1F, 0x3A, 255);

    [DisplayFact]
    public void F12_writes_the_cameras_picture_at_2550_by_3300_and_the_window_keeps_its_frame()
    {
        var (path, windowCentre) = window.Invoke(host =>
        {
            var input = host.Engine.Input;
            // Real keys and mouse are shut out so that only the simulated F12 reaches the scene;
            // the finally block lets them in again.
            input.DeviceInputEnabled = false;
            var root = new SceneObject("Developer screenshot");
            try
            {
                var cam = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
                cam.Transform.Position = new Vector3(0, 0, -10);
                cam.ClearColor = Navy;
                var box = new SceneObject("Box", root.Transform);
                box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(3, 3, 3));
                var paint = new Material(Shader.Get("Unlit/Color")) { Color = new Color(0.9f, 0.1f, 0.1f, 1f) };
                box.AddComponent<MeshRenderer>().SharedMaterial = paint;
                var creator = root.AddComponent<CameraScreenshotCreator>();
                creator.camerasInOrder = new Camera?[] { cam };
                for (int i = 0; i < 3; i++) host.RunFrame();

                input.SimulateKeyDown(KeyCode.F12);
                host.RunFrame();
                input.SimulateKeyUp(KeyCode.F12);
                // The path is set when a picture has been made, which may take several frames, so
                // the wait is on the path and not on a frame count.
                WindowClock.RunUntil(host, () => creator.LastPath is not null, 30);
                // Grabbed after the picture is done, so a window left with the wrong size or
                // target would show here.
                var shot = EndOfFrameGrabber.Next(host);
                return (creator.LastPath, shot.GetPixel(shot.Width / 2, shot.Height / 2));
            }
            finally
            {
                input.DeviceInputEnabled = true;
                // The camera and the box are children of this object and go with it.
                EngineObject.DestroyImmediate(root);
                host.RunFrame();
            }
        });

        Assert.NotNull(path);
        // The name holds 14 digits, then the size, then optionally a space and a number, as in
        // "2550x3300 2.png".
        Assert.Matches(@"/Screenshots/Screenshot \d{14} 2550x3300( \d+)?\.png$", path);
        // The starting size is irrelevant, as LoadImage resizes the texture to the file's own
        // dimensions.
        var picture = new Texture2D(2, 2);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path!)));
        Assert.Equal((2550, 3300), (picture.Width, picture.Height));
        // Half of 2550 by 3300. The box's 0.9 red and 0.1 green come to about 230 and 26, well
        // inside the limits of 200 and 60.
        var centre = picture.GetPixel32(1275, 1650);
        Assert.True(centre.r > 200 && centre.g < 60, $"the box is in the middle of the picture: {centre}");
        var corner = picture.GetPixel32(20, 20);
        Assert.True(Math.Abs(corner.b - Navy.b) <= 6 && Math.Abs(corner.r - Navy.r) <= 6, $"the corner is the camera's clear colour: {corner}");
        Assert.True(windowCentre.r > 200, $"the window still shows the scene: {windowCentre}");
        File.Copy(path!, Path.Combine(AppContext.BaseDirectory, "screenshots", "developer-screenshot.png"), overwrite: true);
    }
}
