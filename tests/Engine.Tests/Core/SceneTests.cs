/*
 * Covers scene loading, object lookup, messages by name, frame hooks and the unloading of
 * resources. Scene tests start from MakeHost, which registers three scenes that each create one
 * named object, so a lookup by that name tells whether a scene's contents are present. A load
 * requested outside a frame acts at once, while one requested from a frame hook is put off to the
 * end of that frame. Tests therefore plant hooks in a chosen phase and run Step to reach that
 * second path.
 */
namespace Pitvane.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Registers the scenes but loads none; a test must load Boot itself. The caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register(0, "Boot", _ => new SceneObject("BootThing"));
        host.Engine.Scenes.Register(1, "Menu", _ => new SceneObject("MenuThing"));
        host.Engine.Scenes.Register(2, "Extra", _ => new SceneObject("ExtraThing"));
        return host;
    }

    [Fact]
    public void Single_load_replaces_everything_but_surviving_objects()
    {
        using var host = MakeHost();
        host.Engine.Scenes.LoadScene(0);
        var kept = new SceneObject("Kept");
        kept.KeepAcrossSceneLoads();
        // Not marked itself: it survives because its parent does.
        var keptChild = new SceneObject("KeptChild", kept.Transform);
        var boot = SceneObject.Find("BootThing");
        Assert.NotNull(boot);

        host.Engine.AddFrameHook(FramePhase.EarlyUpdate, () =>
        {
            // Limits the request to the first frame, so further steps would not load the scene
            // again.
            if (host.Engine.Time.FrameCount == 1) SceneManager.LoadScene("Menu");
        });
        host.Step();
        Assert.False(boot.IsAlive());
        Assert.True(kept.IsAlive());
        Assert.True(keptChild.IsAlive());
        Assert.True(kept.SurvivesSceneLoads);
        Assert.NotNull(SceneObject.Find("MenuThing"));
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_load_asked_mid_frame_happens_at_the_frame_end()
    {
        using var host = MakeHost();
        host.Engine.Scenes.LoadScene(0);
        // Starts as true so the test fails if the hook does not run; the hook has to set it to
        // false by looking for the object right after asking for the load.
        bool foundDuringFrame = true;
        host.Engine.AddFrameHook(FramePhase.Animation, () =>
        {
            if (host.Engine.Time.FrameCount != 1) return;
            SceneManager.LoadScene(1);
            foundDuringFrame = SceneObject.Find("MenuThing") is not null;
        });
        host.Step();
        Assert.False(foundDuringFrame);
        Assert.NotNull(SceneObject.Find("MenuThing"));
    }

    /// <summary>
    /// The load needs two frames: after the first it stands at 0.9, after the second it is done and
    /// both scenes are present.
    /// </summary>
    [Fact]
    public void Additive_load_and_unload_raise_their_events()
    {
        using var host = MakeHost();
        host.Engine.Scenes.LoadScene(0);
        var events = new List<string>();
        // Subscribed after Boot was loaded, so the list holds the events of Extra alone.
        SceneManager.SceneLoaded += (s, m) => events.Add($"loaded {s.Name} {m}");
        SceneManager.SceneUnloaded += s => events.Add($"unloaded {s.Name}");
        var op = SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        Assert.False(op.IsDone);
        host.Step();
        Assert.Equal(0.9f, op.Progress);
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(2, SceneManager.LoadedSceneCount);
        Assert.NotNull(SceneObject.Find("BootThing"));
        var extra = SceneObject.Find("ExtraThing");
        Assert.NotNull(extra);

        SceneManager.UnloadSceneAsync("Extra");
        host.Step();
        Assert.False(extra.IsAlive());
        Assert.NotNull(SceneObject.Find("BootThing"));
        Assert.Equal(new[] { "loaded Extra Additive", "unloaded Extra" }, events);
        // An unknown scene name gives no operation, so callers must be ready for null.
        Assert.Null(SceneManager.UnloadSceneAsync("Nope"));
    }

    [Fact]
    public void Find_by_type_name_path_and_tag()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("A");
        var b = new SceneObject("B", a.Transform);
        var c = new SceneObject("C", b.Transform) { Tag = "Player" };
        var rec = c.AddComponent<HookRecorder>();
        Assert.Same(c, SceneObject.Find("A/B/C"));
        Assert.Same(c, SceneObject.Find("C"));
        Assert.Same(c.Transform, a.Transform.Find("B/C"));
        Assert.Same(c, SceneObject.FindWithTag("Player"));
        Assert.Same(rec, SceneObject.FindObjectOfType<HookRecorder>());
        // Switching off the middle object hides C from the scene-wide searches although C itself
        // was not touched. The search by type can be told to include inactive objects, and
        // Transform.Find walks the hierarchy regardless of active state.
        b.SetActive(false);
        Assert.Null(SceneObject.Find("C"));
        Assert.Null(SceneObject.FindObjectOfType<HookRecorder>());
        Assert.Same(rec, SceneObject.FindObjectOfType<HookRecorder>(includeInactive: true));
        Assert.Same(c.Transform, a.Transform.Find("B/C"));
    }

    [Fact]
    public void SendMessage_calls_by_name_and_is_silent_without_receiver()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("o");
        var m = o.AddComponent<Messenger>();
        o.SendMessage("Take", 5);
        o.SendMessage("Ping");
        // No component has this method, and the call must simply return.
        o.SendMessage("NobodyHasThis");
        Assert.Equal(5, m.Got);
        Assert.Equal(1, m.Pings);
    }

    public sealed class Messenger : Behaviour
    {
        public int Got, Pings;
        /// <summary>
        /// Private, so it is reached by name alone. The argument arrives boxed and is unboxed to
        /// int, which means the sender must pass an int and not null.
        /// </summary>
        private void Take(object? v) => Got = (int)v!;
        public void Ping() => Pings++;
    }
}

public class FrameHookTests
{
    [Fact]
    public void A_hook_removing_itself_does_not_cost_the_next_hook_its_turn()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        // Declared before the lambda is assigned so the lambda can refer to itself; removal needs
        // the same delegate instance that was added.
        Action? first = null;
        first = () => { calls.Add("first"); host.Engine.RemoveFrameHook(FramePhase.EarlyUpdate, first!); };
        host.Engine.AddFrameHook(FramePhase.EarlyUpdate, first);
        host.Engine.AddFrameHook(FramePhase.EarlyUpdate, () => calls.Add("second"));
        // Frame 1 calls both hooks, though the first leaves the list during the walk; frame 2
        // calls just the second.
        host.Step(2);
        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    /// <summary>
    /// Dropping unused assets empties the cache entry without destroying the object a caller still
    /// holds. The next load therefore builds a new instance, and unloading that one leaves the
    /// first alive.
    /// </summary>
    [Fact]
    public void Unloading_resources_keeps_objects_still_held_working()
    {
        using var host = new HeadlessHost();
        host.Engine.Resources.Register("Text/Hello", () => new TextAsset("Hello", "hi"));
        var first = Resources.Load<TextAsset>("Text/Hello")!;
        Resources.UnloadUnusedAssets();
        Assert.True(first.IsAlive());
        Assert.Equal("hi", first.Text);
        var second = Resources.Load<TextAsset>("Text/Hello")!;
        Assert.NotSame(first, second);
        // An explicit unload frees the asset it names.
        Resources.UnloadAsset(second);
        Assert.False(second.IsAlive());
        Assert.True(first.IsAlive());
    }
}
