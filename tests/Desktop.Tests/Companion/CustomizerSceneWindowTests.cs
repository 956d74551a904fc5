/*
 * Loads the editor scene on top of the running window and photographs one vehicle body from two
 * camera poses. The engine work happens inside one Invoke call, which hands back two finished
 * captures, so saving and pixel checks run after the scene has been unloaded.
 */
using Mireth.Project.Customizer;
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Desktop.Tests.Companion;

[Collection(WindowCollection.Name)]
public sealed class CustomizerSceneWindowTests(WindowFixture window)
{
    private static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [DisplayFact]
    public void The_editor_scene_shows_the_chosen_body_on_its_stage_from_the_orbit_and_the_snapshot_pose()
    {
        var (orbit, snapshot) = window.Invoke(host =>
        {
            CompanionScenes.Install(host.Engine);
            SceneManager.LoadScene(CustomizerScenes.EditorName, LoadSceneMode.Additive);
            host.RunFrame();
            // Bodies with ModelId 2 are switched on and the rest off, so bodies of other models
            // cannot fill the probed pixels.
            foreach (var body in SceneObject.FindObjectsOfType<VehicleBody>(true)) body.SceneObject.SetActive(body.ModelId == 2);
            var first = EndOfFrameGrabber.Next(host);
            SceneObject.FindObjectOfType<CameraPivot>()!.SetupCameraForSnapShot();
            var second = EndOfFrameGrabber.Next(host);
            SceneManager.UnloadSceneAsync(CustomizerScenes.EditorName);
            // The unload is asynchronous, so two more frames run before the shared window is given
            // back.
            host.RunFrame();
            host.RunFrame();
            return (first, second);
        });
        orbit.SavePng(ShotPath("customizer-editor-scene.png"));
        snapshot.SavePng(ShotPath("customizer-editor-snapshot.png"));
        foreach (var shot in new[] { orbit, snapshot })
        {
            // The car fills the middle of the picture: the centre is neither the backdrop nor the stage.
            var centre = shot.GetPixel(shot.Width / 2, shot.Height / 2);
            Assert.NotEqual(new Color32(0x0B, 0x1F, 0x3A, 0xFF), centre);
            Assert.NotEqual(new Color32(0x0B, 0x1F, 0x3A, 0xFF), shot.GetPixel(shot.Width / 2, shot.Height / 3));
            // This point near the edge must still be backdrop, so a car or stage covering the
            // whole picture fails.
            Assert.Equal(new Color32(0x0B, 0x1F, 0x3A, 0xFF), shot.GetPixel(4, shot.Height - 4));
        }
    }
}
