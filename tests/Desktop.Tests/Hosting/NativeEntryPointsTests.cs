using System.Runtime.InteropServices;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests.Hosting;

/// <summary>Native functions bound ahead of their first call make nothing when a frame first calls them.</summary>
[Collection(WindowCollection.Name)]
public sealed class NativeEntryPointsTests(WindowFixture window)
{
    private static class Unbound
    {
        [DllImport("libc.so.6", EntryPoint = "getppid")]
        public static extern int ParentId();
    }

    private static class Bound
    {
        [DllImport("libc.so.6", EntryPoint = "getpid")]
        public static extern int Id();

        [DllImport("libc.so.6", EntryPoint = "geteuid")]
        public static extern uint User();

        [DllImport("libc.so.6", EntryPoint = "pitvane_no_such_function")]
        public static extern void Missing();
    }

    private static class NoLibrary
    {
        [DllImport("libpitvane-no-such-library.so")]
        public static extern void Nothing();
    }

    [Fact]
    public void Bound_functions_make_nothing_on_their_first_call_and_what_cannot_be_bound_is_listed()
    {
        // What binding spares: an unbound function's first call makes an object.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Unbound.ParentId();
        long unbound = GC.GetAllocatedBytesForCurrentThread() - before;

        var result = NativeEntryPoints.Bind([typeof(Bound), typeof(NoLibrary)]);
        before = GC.GetAllocatedBytesForCurrentThread();
        Bound.Id();
        Bound.User();
        long bound = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(unbound > 0, "an unbound function's first call made nothing, so this test shows nothing");
        Assert.Equal(0, bound);
        Assert.Equal(2, result.Bound);
        Assert.Equal(["Bound.Missing", "NoLibrary (library not found)"], result.Missing);
    }

    [DisplayFact]
    public void The_window_binds_the_drawing_functions_a_race_first_calls_mid_race()
    {
        var (missing, bytes) = window.Invoke(host =>
        {
            var result = host.Backend.NativeBinding.GetAwaiter().GetResult();
            // A drawing function no frame has called yet in this process.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Raylib_cs.Rlgl.GetLineWidth();
            return (result.Missing, GC.GetAllocatedBytesForCurrentThread() - before);
        });

        Assert.Equal(0, bytes);
        // Functions the wrapper declares and this build of the library lacks; never a library.
        Assert.All(missing, name => Assert.DoesNotContain("library not found", name));
    }
}
