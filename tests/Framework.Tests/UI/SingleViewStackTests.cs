/*
 * Exercises a view stack on a headless host, mostly by pushing, popping and clearing views on the
 * Screens stack and comparing the order of entries in the shared log. InFrame runs its action
 * inside one frame and finishes that frame, so a check inside the lambda sees the state straight
 * after the call, while a check after it sees the state once pending destroys are done. Opening
 * takes at least one further frame, which is why a Host.Step or StepSeconds follows a push. A
 * frame lasts 0.05 s, so StepSeconds(0.4f) is about 8 frames.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.UI;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. That matters here because the fixture
/// sets static state, such as SingleViewStack.TextureCleanup, in its constructor and resets it in
/// Dispose.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class SingleViewStackTests : ViewStackFixture
{
    /// <summary>
    /// Push copies the template at once but opens the copy a frame later: only Create is logged in
    /// the pushing frame. ViewPushed comes last, after the animation has ended and input and focus
    /// have been given.
    /// </summary>
    [Fact]
    public void PushOntoAnEmptyStackOpensOneFrameLaterAndReportsAfterTheAnimation()
    {
        var template = Screen("Home", animated: true);
        var view = InFrame(() =>
        {
            var v = Screens.Push(template)!;
            Assert.Equal(1, Screens.Count);
            Assert.True(v.SceneObject.ActiveSelf);
            return v;
        });
        Assert.NotSame(template, view);
        Assert.Equal("Home", view.SceneObject.Name);
        Assert.Same(Screens.SceneObject.Transform, view.SceneObject.Transform.Parent);
        Assert.Equal(new[] { "Home.Create" }, Log);

        Host.Step();
        // After one frame the animation is still running, so the action stays PushingView and
        // another push would be refused.
        Assert.Contains("Home.Opening!", Log);
        Assert.DoesNotContain("Home.Opened!", Log);
        Assert.Equal(SingleViewStack.StackAction.PushingView, Screens.CurrentAction);
        Host.StepSeconds(0.3f);
        Assert.Equal(new[]
        {
            "Home.Create", "Home.Start", "Home.OnOpening", "Home.Opening!",
            "Home.Input(True)", "Home.OnOpened", "Home.Opened!", "Home.Focus(True)", "Screens:ViewPushed",
        }, Log);
        Assert.Equal(SingleViewStack.StackAction.None, Screens.CurrentAction);
        Assert.True(view.InputEnabled);
    }

    /// <summary>
    /// The first push stays in progress until its view has opened, so the second returns null, logs
    /// a message and adds no entry.
    /// </summary>
    [Fact]
    public void ASecondPushInTheSameFrameIsRefused()
    {
        InFrame(() =>
        {
            Assert.NotNull(Screens.Push(Screen("A")));
            Assert.Null(Screens.Push(Screen("B")));
        });
        Assert.True(Host.Logged("Shouldn't call Push on a stack that is currently performing an action"));
        Assert.Equal(1, Screens.Count);
    }

    /// <summary>
    /// A's entry stays behind as history when B replaces it, so Count rises to 2 and ViewPopped is
    /// not raised.
    /// </summary>
    [Fact]
    public void PushOverAShownViewReplacesItWithoutViewPopped()
    {
        InFrame(() => Screens.Push(Screen("A", animated: true)));
        Host.StepSeconds(0.4f);
        Log.Clear();
        var b = InFrame(() =>
        {
            var v = Screens.Push(Screen("B", animated: true))!;
            // B already exists here but is kept inactive until A's closing animation is over.
            Assert.False(v.SceneObject.ActiveSelf);
            Assert.Equal(new[] { "A.PreCloseCleanup", "B.Create", "A.Input(False)", "A.OnClosing", "A.Closing!" }, Log);
            return v;
        });
        Assert.Equal(2, Screens.Count);

        Host.StepSeconds(0.25f);
        Assert.True(b.SceneObject.ActiveSelf);
        Assert.Same(b, Screens.TopView);
        Assert.Equal(1, Cleanup.Calls);
        var closed = Log.IndexOf("A.Closed!");
        Assert.True(closed >= 0);
        // B starts to open between A's Closed event and A's OnClosed hook, so code in OnClosed
        // runs when the next view is already opening.
        Assert.Equal(new[] { "A.Closed!", "B.OnOpening", "B.Opening!", "A.OnClosed" }, Log.GetRange(closed, 4));
        Host.StepSeconds(0.3f);
        Assert.Contains("Screens:ViewPushed", Log);
        Assert.DoesNotContain("Screens:ViewPopped", Log);
        Assert.Equal(2, Screens.Count);
    }

    /// <summary>
    /// Pop(true) closes B and opens A before it returns. A is built anew from its template, hence
    /// A.Create, and has no Start entry yet. B logs Closed! without Closing!, and its Destroy
    /// follows only when the frame ends.
    /// </summary>
    [Fact]
    public void PopSkippingAnimationDoesEverythingInTheCall()
    {
        InFrame(() => Screens.Push(Screen("A")));
        Host.Step();
        InFrame(() => Screens.Push(Screen("B")));
        Host.Step();
        Assert.Equal("B", Screens.TopView!.SceneObject.Name);
        Log.Clear();

        InFrame(() =>
        {
            Screens.Pop(true);
            Assert.Equal(1, Screens.Count);
            Assert.Equal("A", Screens.TopView!.SceneObject.Name);
            Assert.Equal(new[]
            {
                "B.PreCloseCleanup", "A.Create", "B.Input(False)", "B.OnClosing", "B.Closed!", "Screens:ViewPopped",
                "A.OnOpening", "A.Opening!", "A.Input(True)", "A.OnOpened", "A.Opened!", "A.Focus(True)", "Screens:ViewPushed", "B.OnClosed",
            }, Log);
        });
        Assert.Contains("B.Destroy", Log);
    }

    /// <summary>
    /// ViewPopped is raised while the pop is still in progress, so a push from a listener is
    /// refused. Since pushed is null from the start, the logged message is what shows that the
    /// listener ran.
    /// </summary>
    [Fact]
    public void AViewPoppedListenerCannotPushOnTheSameStack()
    {
        InFrame(() => Screens.Push(Screen("A")));
        Host.Step();
        InFrame(() => Screens.Push(Screen("B")));
        Host.Step();
        RecordingView? pushed = null;
        var c = Screen("C");
        Screens.ViewPopped += s => pushed = s.Push(c);
        InFrame(() => Screens.Pop(true));
        Assert.Null(pushed);
        Assert.True(Host.Logged("Shouldn't call Push"));
    }

    [Fact]
    public void TextureCleanUpSkipsOverlaysAndTheNamedScreens()
    {
        InFrame(() => Overlays.Push(Template<RecordingOverlay>("AnyOverlay")));
        Host.Step();
        InFrame(() => Overlays.Pop(true));
        InFrame(() => Screens.Push(Screen("TrophyRoomScreen")));
        Host.Step();
        InFrame(() => Screens.Pop(true));
        Assert.Equal(0, Cleanup.Calls);
        InFrame(() => Screens.Push(Screen("DriverSelectScreen")));
        Host.Step();
        InFrame(() => Screens.Pop(true));
        Assert.Equal(1, Cleanup.Calls);
    }

    [Fact]
    public void ClearClosesWithoutEventsAndDropsTemplates()
    {
        // Clear is a valid call on an empty stack and leaves the count at 0.
        InFrame(() => Screens.Clear());
        Assert.Equal(0, Screens.Count);
        var a = Screen("A");
        var b = Screen("B");
        InFrame(() => Screens.Push(a));
        Host.Step();
        InFrame(() => Screens.Push(b));
        Host.Step();
        Log.Clear();
        // Listeners to ViewPopped and ViewPushed do not hear of a Clear. The child count is read
        // after the frame because the live view is destroyed only at its end.
        InFrame(() => Screens.Clear());
        Assert.Equal(0, Screens.Count);
        Assert.Null(Screens.TopView);
        Assert.DoesNotContain("Screens:ViewPopped", Log);
        Assert.DoesNotContain("Screens:ViewPushed", Log);
        Assert.Equal(0, Screens.SceneObject.Transform.ChildCount);
        Assert.Equal(SingleViewStack.StackAction.None, Screens.CurrentAction);
    }

    /// <summary>
    /// A template that came from Resources has to be unloaded, as destroying an asset is refused
    /// with the message checked below. The second Load then runs the registered factory again and
    /// gives a different object.
    /// </summary>
    [Fact]
    public void ClearOfResourceTemplatesUnloadsThemSoTheNextLoadIsFresh()
    {
        Host.Engine.Resources.Register("UI/Screens/Loading", () =>
        {
            var o = SceneObject.CreateTemplate("Loading");
            o.AddComponent<RecordingView>();
            return o;
        });
        var first = Host.Engine.Resources.Load<SceneObject>("UI/Screens/Loading")!.GetComponent<RecordingView>()!;
        InFrame(() => Loading.Push(first));
        Host.Step();
        InFrame(() => Loading.Clear());
        var second = Host.Engine.Resources.Load<SceneObject>("UI/Screens/Loading")!.GetComponent<RecordingView>()!;
        Assert.NotSame(first, second);
        Assert.DoesNotContain(Host.Messages, m => m.Message.Contains("Destroying assets is not permitted"));
    }

    /// <summary>
    /// The push leaves a routine waiting to open A in the next frame, and Clear runs in that frame
    /// ahead of the opening. The three extra frames let the routine resume; it must neither call
    /// OnOpening on the destroyed view nor log an error.
    /// </summary>
    [Fact]
    public void ClearDuringTheDelayedOpeningLeavesTheRoutineNothingToTouch()
    {
        var view = InFrame(() => Screens.Push(Screen("A"))!);
        InFrame(() => Screens.Clear());
        Host.Step(3);
        Assert.False(view.IsAlive());
        Assert.DoesNotContain("A.OnOpening", Log);
        Assert.DoesNotContain(Host.Messages, m => m.Level == LogLevel.Error);
    }

    [Fact]
    public void AViewThatClosesItselfAtOnceKeepsTheHistory()
    {
        InFrame(() => Screens.Push(Screen("A")));
        Host.Step();
        var b = Screen("B");
        // Set on the template, since Push shows a copy of it that closes itself in OnViewStart.
        b.CloseAtOnceOnStart = true;
        InFrame(() => Screens.Push(b));
        Host.Step(2);
        // This self-close does not count as a pop: no live view is left, but the entries of A and
        // B both stay, which gives 2.
        Assert.Null(Screens.TopView);
        Assert.Equal(2, Screens.Count);
        Assert.DoesNotContain("Screens:ViewPopped", Log);
        Assert.Equal(SingleViewStack.StackAction.None, Screens.CurrentAction);

        // A later push behaves as on an empty stack and appends.
        InFrame(() => Screens.Push(Screen("C")));
        Host.Step();
        Assert.Equal(3, Screens.Count);
        Assert.Equal("C", Screens.TopView!.SceneObject.Name);
    }

    [Fact]
    public void PopWithHistoryButNoLiveViewShowsThePreviousView()
    {
        InFrame(() => Screens.Push(Screen("A")));
        Host.Step();
        var b = Screen("B");
        b.CloseAtOnceOnStart = true;
        InFrame(() => Screens.Push(b));
        Host.Step(2);
        Log.Clear();

        // There is no live view to close, so Pop drops B's entry, from 2 to 1, and raises
        // ViewPopped in this frame. A opens in the next one.
        InFrame(() => Screens.Pop(false));
        Assert.Equal(1, Screens.Count);
        Assert.Contains("Screens:ViewPopped", Log);
        Host.Step();
        Assert.Equal("A", Screens.TopView!.SceneObject.Name);
        Assert.Contains("Screens:ViewPushed", Log);
        Assert.DoesNotContain(Host.Messages, m => m.Level == LogLevel.Error);

        InFrame(() => Screens.Pop(true));
        Assert.Equal(0, Screens.Count);
    }

    /// <summary>
    /// A view that closes itself in OnViewStart keeps its entry, but one that closes while still
    /// hidden behind A's closing animation loses it, so Count falls from 2 to 1. Both values of
    /// skipAnimation must end the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHiddenNextViewThatClosesItselfIsDestroyedAndItsTemplateDropped(bool skipAnimation)
    {
        InFrame(() => Screens.Push(Screen("A", animated: true)));
        Host.StepSeconds(0.4f);
        var b = Screen("B", animated: true);
        var instance = InFrame(() =>
        {
            var v = Screens.Push(b)!;
            // The pusher's data makes the new view give up at once, before it was ever shown.
            v.Close(skipAnimation);
            return v;
        });
        Host.StepSeconds(0.5f);
        // A closed; the push of B was cancelled, so nothing is shown and only A's entry is left.
        Assert.False(instance.IsAlive());
        Assert.Null(Screens.TopView);
        Assert.Null(Screens.PendingView);
        Assert.Equal(1, Screens.Count);
        Assert.Equal(0, Screens.SceneObject.Transform.ChildCount);
        Assert.Equal(SingleViewStack.StackAction.None, Screens.CurrentAction);

        // A pop now empties the history rather than re-creating the cancelled view.
        InFrame(() => Screens.Pop(true));
        Assert.Equal(0, Screens.Count);
        Host.Step();
        Assert.Null(Screens.TopView);
    }

    /// <summary>
    /// Closing the top view directly, with its animation, makes the stack go through a pop: B's
    /// entry is dropped and A reopens. PreCloseCleanup is not called on this path, so a view cannot
    /// rely on it for work needed at every close.
    /// </summary>
    [Fact]
    public void AnAnimatedSelfCloseIsTakenAsAPop()
    {
        InFrame(() => Screens.Push(Screen("A", animated: true)));
        Host.StepSeconds(0.4f);
        InFrame(() => Screens.Push(Screen("B", animated: true)));
        Host.StepSeconds(0.6f);
        Log.Clear();
        InFrame(() => Screens.TopView!.Close(false));
        Assert.DoesNotContain("B.PreCloseCleanup", Log);
        Assert.Equal(SingleViewStack.StackAction.PoppingView, Screens.CurrentAction);
        // Twelve frames cover both B's closing and A's opening animation.
        Host.StepSeconds(0.6f);
        Assert.Equal("A", Screens.TopView!.SceneObject.Name);
        Assert.Equal(1, Screens.Count);
        Assert.True(Log.IndexOf("Screens:ViewPopped") < Log.IndexOf("Screens:ViewPushed"));
    }

    /// <summary>
    /// A and B leave the history while C stays on show, so the next Pop has nothing to go back to
    /// and empties the stack.
    /// </summary>
    [Fact]
    public void ClearToLastKeepsOnlyTheLastEntry()
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            InFrame(() => Screens.Push(Screen(name)));
            Host.Step();
        }
        InFrame(() => Screens.ClearToLast());
        Assert.Equal(1, Screens.Count);
        Assert.Equal("C", Screens.TopView!.SceneObject.Name);
        InFrame(() => Screens.Pop(true));
        Assert.Equal(0, Screens.Count);
        Assert.Null(Screens.TopView);
    }

    [Fact]
    public void ANextViewShownAfterTheOldOneClosedStartsHidden()
    {
        InFrame(() => Screens.Push(Screen("A", animated: true)));
        Host.StepSeconds(0.4f);
        var b = InFrame(() => Screens.Push(Screen("B", animated: true)))!;
        var group = b.SceneObject.GetComponent<Pitvane.Engine.UI.CanvasGroup>()!;
        // Frame by frame: once B is shown it must never be drawn fully opaque before its opening animation runs.
        var seen = new List<float>();
        // At most 20 frames, or 1 s, so the loop ends even if B never opens. Alpha is sampled only
        // while B is active in the hierarchy, because its value before that is not drawn.
        for (int i = 0; i < 20 && !Log.Contains("B.Opened!"); i++)
        {
            Host.Step();
            if (b.SceneObject.ActiveInHierarchy) seen.Add(group.Alpha);
        }
        Assert.NotEmpty(seen);
        Assert.True(seen[0] < 0.5f, $"first shown alpha {seen[0]}");
    }
}
