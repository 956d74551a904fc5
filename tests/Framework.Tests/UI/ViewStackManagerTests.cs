/*
 * Checks how a ViewStackManager creates, finds and removes named stacks, shares one event system
 * between managers, and moves focus between the stacks. The fixture has already made four stacks
 * under its Container, and the focus tests push to several of them and step the host so that the
 * views open before HasFocus is read.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.UI;

[Collection(SingletonCollection.Name)]
public sealed class ViewStackManagerTests : ViewStackFixture
{
    [Fact]
    public void StacksLieInCreationOrderWhateverTheDepthArgument()
    {
        // Depth is the place in creation order. The requested number does not decide it: below, D
        // asks for 3 and gets 0, and B asks for 1 and gets 2.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new[] { Screens.Depth, Overlays.Depth, Modals.Depth, Loading.Depth });
        var canvas = new SceneObject("Other");
        canvas.AddComponent<Canvas>();
        using var other = new ViewStackManager((RectTransform)canvas.Transform, persistent: false);
        var d = other.AddViewStack<SingleViewStack>("D", 3, false)!;
        var c = other.AddViewStack<SingleViewStack>("C", 2, false)!;
        var b = other.AddViewStack<SingleViewStack>("B", 1, false)!;
        Assert.Equal(new[] { 0, 1, 2 }, new[] { d.Depth, c.Depth, b.Depth });
        Assert.Same(d, other["D"]);
        Assert.True(other.ContainsViewStack("C"));
        Assert.True(other.RemoveViewStack("C"));
        Assert.False(other.ContainsViewStack("C"));
        Assert.False(other.RemoveViewStack("C"));
    }

    [Fact]
    public void TheSharedEventSystemLivesWhileAManagerDoes()
    {
        var es = ViewStackManager.EventSystem;
        Assert.NotNull(es);
        Assert.NotNull(es!.SceneObject.GetComponent<StandaloneInputModule>());
        Assert.True(es.SceneObject.SurvivesSceneLoads);
        var canvas = new SceneObject("Second");
        canvas.AddComponent<Canvas>();
        // The event system is shared by a count of live managers: disposing the second leaves it
        // in place, and disposing the last clears the property at once, while the object itself
        // goes with the next frame. The fixture disposes Manager again afterwards, so Dispose must
        // bear a second call.
        var second = new ViewStackManager((RectTransform)canvas.Transform, persistent: false);
        Assert.Same(es, ViewStackManager.EventSystem);
        Assert.Equal(2, ViewStackManager.ManagerCount);
        second.Dispose();
        Assert.Same(es, ViewStackManager.EventSystem);
        Manager.Dispose();
        Assert.Null(ViewStackManager.EventSystem);
        Host.Step();
        Assert.False(es.IsAlive());
    }

    [Fact]
    public void UnknownNamesLogEachTimeAndCreateNothing()
    {
        Assert.Null(Manager["Nope"]);
        Assert.Null(Manager["Nope"]);
        Assert.Equal(2, Host.Messages.Count(m => m.Message.Contains("does not contain a view stack with the name 'Nope'")));
        // The four children are the fixture's own stacks.
        Assert.Equal(4, Container.ChildCount);
    }

    [Fact]
    public void LookupsAfterDisposalGiveAnInertStack()
    {
        Manager.Dispose();
        // On a disposed manager the indexer gives a stack that ignores calls, not the null that an
        // unknown name gives on a live one, so late callers need no null check.
        var stack = Manager["Screens"];
        Assert.NotNull(stack);
        Assert.Equal(0, stack!.Count);
        Assert.Null(stack.Push(Screen("A")));
        stack.Pop(false);
        stack.Clear();
        Assert.Null(Manager.AddViewStack("X", 0, false));
        Assert.True(Host.Logged("Cannot call AddViewStack on a disposed ViewStackManager."));
        Assert.False(Manager.ContainsViewStack("Screens"));
        Assert.True(Host.Logged("Cannot call ContainsViewStack on a disposed ViewStackManager."));
    }

    [Fact]
    public void ADuplicateNameIsRefusedBeforeAnyObjectIsMade()
    {
        // The name has to be checked before the object is created, or a refused call would leave a
        // stray child in the container.
        var before = Container.ChildCount;
        Assert.Throws<ArgumentException>(() => Manager.AddViewStack<SingleViewStack>("Screens", 4, false));
        Assert.Equal(before, Container.ChildCount);
        Assert.Null(SceneObject.Find("UICanvas/Screens (1)"));
    }

    [Fact]
    public void AnOverlayTakesFocusFromTheScreenAndGivesItBackWhenPopped()
    {
        var screen = InFrame(() => Screens.Push(Screen("Home"))!);
        Host.Step();
        Assert.True(screen.HasFocus);

        var overlay = InFrame(() => Overlays.Push(Screen("Confirm"))!);
        Host.Step();
        Assert.True(overlay.HasFocus);
        Assert.False(screen.HasFocus);

        // A screen pushed while the overlay is present opens without focus.
        var next = InFrame(() => Screens.Push(Screen("Drivers"))!);
        Host.Step(2);
        Assert.Same(next, Screens.TopView);
        Assert.False(next.HasFocus);

        // The loading stack never takes focus.
        var loading = InFrame(() => Loading.Push(Screen("Loading"))!);
        // Both views report focus: the loading view has its own without taking it from the
        // overlay.
        Host.Step();
        Assert.True(loading.HasFocus);
        Assert.True(overlay.HasFocus);

        InFrame(() => Overlays.Pop(true));
        // Focus goes to the screen now on top, Drivers, not to Home, which had it when the overlay
        // opened.
        Assert.True(next.HasFocus);
    }

    /// <summary>
    /// While First reopens in place of Second the overlay stack is not empty, so the screen below
    /// must not regain focus in between.
    /// </summary>
    [Fact]
    public void PoppingAnOverlayOntoAnEarlierOneMovesFocusOnlyWhenItReopens()
    {
        var screen = InFrame(() => Screens.Push(Screen("Home"))!);
        Host.Step();
        InFrame(() => Overlays.Push(Screen("First")));
        Host.Step();
        InFrame(() => Overlays.Push(Screen("Second")));
        Host.Step();
        Assert.False(screen.HasFocus);
        InFrame(() => Overlays.Pop(true));
        Assert.False(screen.HasFocus);
        Assert.True(Overlays.TopView!.HasFocus);
        Assert.Equal("First", Overlays.TopView.SceneObject.Name);
    }

    /// <summary>
    /// The modal stack lies above the overlays, so Over opens without focus, and popping it gives
    /// the screen nothing while the modal is still present.
    /// </summary>
    [Fact]
    public void AModalBlocksEvenWhenTheOverlaysEmpty()
    {
        var screen = InFrame(() => Screens.Push(Screen("Home"))!);
        Host.Step();
        var modal = InFrame(() => Modals.Push(Screen("Info"))!);
        Host.Step();
        InFrame(() => Overlays.Push(Screen("Over")));
        Host.Step();
        Assert.False(Overlays.TopView!.HasFocus);
        InFrame(() => Overlays.Pop(true));
        Assert.False(screen.HasFocus);
        Assert.True(modal.HasFocus);
    }
}
