/*
 * Loads each customizer scene additively into a fresh headless host and checks what its screens
 * rely on: the three car models, the cameras and, in the editor scene, the pivot and its
 * destination parent. The constructor installs the scenes into the engine, which has to happen
 * before a test can load one by name. Every check follows at least one step after the load.
 */
using System.Numerics;
using Mireth.Project.Customizer;
using Mireth.Project.Scenes;
using Mireth.Project.Vehicles;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Customizer;

public sealed class CustomizerScenesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public CustomizerScenesTests() => CompanionScenes.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sorted, so the order in which bodies are found does not matter. Inactive bodies count too,
    /// and a missing or repeated id makes the array differ from 0, 1, 2.
    /// </summary>
    private static int[] ModelIds() =>
        SceneObject.FindObjectsOfType<VehicleBody>(true).Select(b => b.ModelId).OrderBy(i => i).ToArray();

    [Fact]
    public void The_editor_scene_loads_additively_with_three_models_a_pivot_camera_and_snapshot_parent()
    {
        SceneManager.LoadScene(CustomizerScenes.EditorName, LoadSceneMode.Additive);
        _host.Step();

        Assert.Equal(new[] { 0, 1, 2 }, ModelIds());
        var pivot = SceneObject.FindObjectOfType<CameraPivot>();
        Assert.NotNull(pivot);
        var camera = pivot!.SceneObject.GetComponentInChildren<Camera>();
        Assert.NotNull(camera);
        Assert.NotNull(pivot._destinationParent);
        // The camera looks at the car from behind its pivot.
        Assert.True(Vector3.Dot(camera!.Transform.Forward, pivot.Transform.Position - camera.Transform.Position) > 0f);
        // Each model paints materials of its own.
        var bodies = SceneObject.FindObjectsOfType<VehicleBody>(true);
        Assert.All(bodies, b => Assert.True(b.HasOwnMaterials));
        Assert.NotSame(bodies[0].BodyMaterial, bodies[1].BodyMaterial);

        // Unloading is asynchronous, so the pivot is looked for only after two further steps.
        SceneManager.UnloadSceneAsync(CustomizerScenes.EditorName);
        _host.Step();
        _host.Step();
        Assert.Null(SceneObject.FindObjectOfType<CameraPivot>());
    }

    [Fact]
    public void The_model_choice_scene_stands_the_three_models_side_by_side_in_model_order_in_view()
    {
        SceneManager.LoadScene(CustomizerScenes.ModelChoiceName, LoadSceneMode.Additive);
        _host.Step();

        Assert.Equal(new[] { 0, 1, 2 }, ModelIds());
        // Other cameras may exist in the scene, but exactly one may have this name, or Single
        // throws.
        var camera = SceneObject.FindObjectsOfType<Camera>().Single(c => c.SceneObject.Name == "CustomizerHomeCamera");
        var xs = SceneObject.FindObjectsOfType<VehicleBody>().OrderBy(b => b.ModelId)
            .Select(b => camera.WorldToViewportPoint(b.Transform.Position)).ToArray();
        // Viewport X runs from 0 at the left edge to 1 at the right, so rising values mean left to
        // right in model order. The range below keeps each car's origin 5 percent clear of both
        // edges.
        Assert.True(xs[0].X < xs[1].X && xs[1].X < xs[2].X);
        Assert.All(xs, p => Assert.InRange(p.X, 0.05f, 0.95f));
    }
}
