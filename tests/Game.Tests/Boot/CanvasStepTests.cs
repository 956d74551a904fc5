/*
 * Runs the boot flow's canvas step by itself, against an app root that is switched off so that no
 * boot starts. The step leaves its results on the root (ViewManager, LoadingViewManager and
 * UICanvas), and DestroyViewManager takes them away again. The tests check the order of the stacks
 * and that repeating either operation is harmless.
 */
using Mireth.Project;
using Mireth.Project.Flow;
using Mireth.Project.Scenes;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Game.Tests.Content;

namespace Pitvane.Game.Tests.Boot;

[Collection(ContentStoreCollection.Name)]
public sealed class CanvasStepTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly GameController _root;

    public CanvasStepTests()
    {
        CompanionStatics.Reset();
        _host = new HeadlessHost();
        CompanionScenes.Install(_host.Engine);
        // An app root with its managers that does not boot.
        _root = new SceneObject("GameController").AddComponent<GameController>();
        // Switched off before the host makes its first step, so the root exists with its managers
        // while its start-up does not run.
        _root.Enabled = false;
    }

    public void Dispose()
    {
        // The views are released while the engine host still exists; the statics are cleared last,
        // once nothing uses them.
        _root.DestroyViewManager();
        _host.Dispose();
        CompanionStatics.Reset();
    }

    [Fact]
    public void The_canvas_step_builds_the_four_stacks_in_order_and_a_second_run_only_logs()
    {
        var step = new CreateCanvasFlowStep("Master", "UI/UICanvas");
        step.Execute(Array.Empty<object>());

        Assert.True(step.HasCompleted);
        var views = _root.ViewManager!;
        // The position in this array is the expected depth, from Screens at 0 to LoadingScreens at
        // 3; the flag is whether the stack blocks input.
        var expected = new[] { ("Screens", false), ("Overlays", true), ("Modals", true), ("LoadingScreens", false) };
        for (int i = 0; i < expected.Length; i++)
        {
            var stack = views[expected[i].Item1]!;
            Assert.Equal(i, stack.Depth);
            Assert.Equal(expected[i].Item2, stack.BlocksInput);
        }
        Assert.NotNull(_root.LoadingViewManager);
        var canvas = _root.UICanvas!;

        var again = new CreateCanvasFlowStep("Master", "UI/UICanvas");
        again.Execute(Array.Empty<object>());

        Assert.True(again.HasCompleted);
        Assert.True(_host.Logged("Canvas already exists in scene"));
        Assert.Same(canvas, _root.UICanvas);
        Assert.Same(views, _root.ViewManager);
        // Also catches a second canvas that was built but not stored on the root, which the two
        // identity checks above would miss.
        Assert.Single(SceneObject.FindObjectsOfType<Canvas>());
    }

    [Fact]
    public void Destroying_the_view_managers_twice_does_nothing_the_second_time()
    {
        new CreateCanvasFlowStep("Master", "UI/UICanvas").Execute(Array.Empty<object>());
        var views = _root.ViewManager!;
        var canvas = _root.UICanvas!;

        _root.DestroyViewManager();
        _root.DestroyViewManager();
        // The root drops its references at once, but the canvas object is gone only after a step.
        _host.Step();

        Assert.True(views.IsDisposed);
        Assert.Null(_root.ViewManager);
        Assert.Null(_root.LoadingViewManager);
        Assert.False(canvas.IsAlive());
    }
}
