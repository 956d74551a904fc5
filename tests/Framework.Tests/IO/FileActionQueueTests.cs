/*
 * Tests the queue that runs file reads, writes and deletes one at a time, both through FileService
 * and directly with probe actions. EnqueueAction runs an action on the calling thread when nothing
 * else is running, so most tests can check results as soon as the call returns. An action queued
 * while another runs waits behind those already there. Each action ends by reporting its result to
 * the ActionCompleted listeners, and only then does the next one start. A failure in an action or
 * a listener is logged and does not stop the queue.
 */
using Mireth.Tolvane.IO;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.IO;

[Collection(SingletonCollection.Name)]
public sealed class FileActionQueueTests : FileServiceTestBase
{
    [Fact]
    public void Writing_twice_keeps_the_second_contents_and_reports_success_both_times()
    {
        var path = PathOf("sub/folder/data.bin");
        Assert.True(FileService.WriteToFile(path, new byte[] { 1, 2, 3 }, FileLocation.Permanent));
        Assert.True(FileService.WriteToFile(path, new byte[] { 9, 8 }, FileLocation.Permanent));

        Assert.Equal(new byte[] { 9, 8 }, File.ReadAllBytes(path));
        // Expects exactly two events in this order, with sizes of 3 and 2 bytes, so the second
        // write replaced the contents and did not append to them.
        Assert.Collection(Events,
            e => Assert.Equal((FileOperationResult.Success, 3ul), (e.Result, ((WriteFileEventArgs)e).FileSize)),
            e => Assert.Equal((FileOperationResult.Success, 2ul), (e.Result, ((WriteFileEventArgs)e).FileSize)));
        // Written beside the target and renamed: nothing half-written is left behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        Assert.True(Host.Logged($"[Mireth IO] File written: '{path}' - 2 bytes"));
    }

    [Fact]
    public void A_missing_file_reads_as_not_found_and_the_next_action_still_runs()
    {
        var present = PathOf("present.txt");
        File.WriteAllText(present, "hello");
        var queue = FileService.QueueForTests;
        // The recorder behind Events must be called before this listener. The nested read finishes
        // inside the listener, so in the other order its event would be stored first and Events[0]
        // would not be the missing file.
        FileService.Subscribe(e =>
        {
            // Queued while nothing waits: runs at once, inside this listener.
            if (e.FileName.EndsWith("absent.txt", StringComparison.Ordinal)) FileService.ReadFile(present);
        });

        FileService.ReadFile(PathOf("absent.txt"));

        Assert.Equal(2, Events.Count);
        var missing = (ReadFileEventArgs)Events[0];
        Assert.Equal(FileOperationResult.FileNotFound, missing.Result);
        // Contents is null when the read fails, so a listener must check Result before using it.
        Assert.Null(missing.Contents);
        Assert.Equal("hello"u8.ToArray(), ((ReadFileEventArgs)Events[1]).Contents);
        Assert.Equal(0, queue.Count);
        Assert.True(Host.Logged("[Mireth IO] Could not locate file: " + PathOf("absent.txt")));
    }

    [Fact]
    public void Actions_queued_from_a_listener_run_after_those_already_waiting_in_queue_order()
    {
        var order = new List<string>();
        var queue = new FileActionQueue();
        queue.ActionCompleted += a =>
        {
            order.Add("done " + a.FileName);
            // Only the completion of "first" adds more, otherwise every completion would queue two
            // further actions without end.
            if (a.FileName == "first")
            {
                // "second" and "third" wait behind "first"; these go behind them.
                queue.EnqueueAction(new ProbeAction("fourth", order));
                queue.EnqueueAction(new ProbeAction("fifth", order));
            }
        };
        // The first action queues two more while it runs, so they wait.
        queue.EnqueueAction(new ProbeAction("first", order, () =>
        {
            // Queued from inside the running action, so both wait until "first" has run and its
            // listener has returned.
            queue.EnqueueAction(new ProbeAction("second", order));
            queue.EnqueueAction(new ProbeAction("third", order));
        }));

        Assert.Equal(new[]
        {
            "run first", "done first", "run second", "done second", "run third", "done third",
            "run fourth", "done fourth", "run fifth", "done fifth",
        }, order);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void An_action_that_throws_or_fails_completes_with_an_error_and_the_queue_moves_on()
    {
        var order = new List<string>();
        var queue = new FileActionQueue();
        var completed = new List<(string Name, FileOperationResult Result)>();
        queue.ActionCompleted += a => completed.Add((a.FileName, a.Result));
        // Added after the recording listener, so the result is already stored when this one
        // throws. The action still counts as a success, because a fault in a listener is logged
        // but does not change the result.
        queue.ActionCompleted += a =>
        {
            if (a.FileName == "listener-throws") throw new InvalidOperationException("listener fault");
        };
        // An ordinary file stands where the write needs a folder, so creating child.bin below it
        // fails with a genuine file system error.
        var blocker = PathOf("blocker");
        File.WriteAllText(blocker, "a file where a folder is needed");

        // The outer action queues the other four while it runs, so they wait together. "last"
        // completing shows that neither a failed action nor a failing listener holds up what is
        // behind it.
        queue.EnqueueAction(new ProbeAction("outer", order, () =>
        {
            queue.EnqueueAction(new ThrowingAction("throws"));
            queue.EnqueueAction(new WriteFileAction(Path.Combine(blocker, "child.bin"), new byte[] { 1 }, FileLocation.Permanent));
            queue.EnqueueAction(new ProbeAction("listener-throws", order));
            queue.EnqueueAction(new ProbeAction("last", order));
        }));

        Assert.Equal(new[]
        {
            ("outer", FileOperationResult.Success),
            ("throws", FileOperationResult.Failed),
            (Path.Combine(blocker, "child.bin"), FileOperationResult.Failed),
            ("listener-throws", FileOperationResult.Success),
            ("last", FileOperationResult.Success),
        }, completed);
        Assert.Equal(0, queue.Count);
        Assert.True(Host.Logged("[Mireth IO] The file action for 'throws' failed"));
        Assert.True(Host.Logged("[Mireth IO] A listener of the file action for 'listener-throws' failed"));
    }

    [Fact]
    public void A_disposed_queue_ignores_new_actions_and_disposes_waiting_ones()
    {
        var order = new List<string>();
        var queue = new FileActionQueue();
        var waiting = new ProbeAction("waiting", order);
        // Disposes the queue from within its own running action. The waiting action is disposed
        // without being run, and the one queued afterwards is ignored without an exception, so
        // only "run outer" is recorded.
        queue.EnqueueAction(new ProbeAction("outer", order, () =>
        {
            queue.EnqueueAction(waiting);
            queue.Dispose();
        }));
        queue.EnqueueAction(new ProbeAction("late", order));

        Assert.Equal(new[] { "run outer" }, order);
        Assert.True(waiting.IsDisposed);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Deleting_a_missing_file_queues_nothing_and_a_present_one_is_deleted()
    {
        // With a full path, the file is looked for before anything is queued, so a missing one
        // gives false and raises no event.
        Assert.False(FileService.DeleteFile(PathOf("nothing-here")));
        Assert.Empty(Events);
        Assert.True(Host.Logged($"File '{PathOf("nothing-here")}' does not exist."));

        File.WriteAllText(PathOf("doomed"), "x");
        Assert.True(FileService.DeleteFile(PathOf("doomed")));
        Assert.False(File.Exists(PathOf("doomed")));
        Assert.Equal((FileActionType.Delete, FileOperationResult.Success), (Events[0].ActionType, Events[0].Result));
    }

    [Fact]
    public void Deleting_by_location_joins_the_folder_and_reports_a_missing_file()
    {
        File.WriteAllText(PathOf("kept-name"), "x");
        Assert.True(FileService.DeleteFile("kept-name", FileLocation.Permanent));
        Assert.False(File.Exists(PathOf("kept-name")));

        // With a location, the result only says that the delete was queued: it is true even for a
        // missing file, and the event carries FileNotFound. Callers of this overload must read the
        // event to learn what happened.
        Assert.True(FileService.DeleteFile("never-there", FileLocation.Temporary));
        Assert.Equal(FileOperationResult.FileNotFound, Events[^1].Result);
        Assert.Equal(Path.Combine(FileService.TemporaryFolder, "never-there"), Events[^1].FileName);

        // A location outside the enum has no folder, so nothing is queued and the error is logged.
        Assert.False(FileService.DeleteFile("x", (FileLocation)9));
        Assert.True(Host.Logged("Unsupported FileLocation of '9' encountered."));
        // An empty name throws in this overload, while the one that takes only a path logs an
        // error and returns false.
        Assert.Throws<ArgumentException>(() => FileService.DeleteFile("", FileLocation.Permanent));
    }

    [Theory]
    [InlineData(FileActionType.Read, "Cannot read from file due to null or empty 'fileName'.")]
    [InlineData(FileActionType.Write, "Cannot save a file without a 'fileName'. Make sure 'fileName' is not null or empty.")]
    [InlineData(FileActionType.Delete, "Cannot delete a file without a 'fileName'. Make sure 'fileName' is not null or empty.")]
    public void An_empty_name_is_refused_with_its_message(FileActionType kind, string message)
    {
        // Each kind goes through its own service method, as each has its own message. The refusal
        // comes before queueing, so no event is raised.
        var queued = kind switch
        {
            FileActionType.Read => FileService.ReadFile(""),
            FileActionType.Write => FileService.WriteToFile("", new byte[1], FileLocation.Permanent),
            _ => FileService.DeleteFile(""),
        };
        Assert.False(queued);
        Assert.Empty(Events);
        Assert.Contains(Host.Messages, m => m.Level == LogLevel.Error && m.Message == message);
    }

    [Fact]
    public void A_second_thread_waits_for_the_running_batch_before_its_action_runs()
    {
        var order = new List<string>();
        var queue = new FileActionQueue();
        // Both threads add to this list, so each access made while they run takes the lock.
        queue.ActionCompleted += a => { lock (order) order.Add("done " + a.FileName); };
        using var started = new ManualResetEventSlim();
        var other = new Thread(() =>
        {
            started.Set();
            queue.EnqueueAction(new ProbeAction("other thread", order));
        });
        queue.EnqueueAction(new ProbeAction("main", order, () =>
        {
            // Started from inside the running action, so the queue is certain to be busy when the
            // other thread tries to enqueue.
            other.Start();
            // Makes sure the thread is really running, or the failed join that follows could just
            // mean that it had not started yet.
            started.Wait();
            // The other thread is at the mutex now; give it every chance to get in early.
            Assert.False(other.Join(200));
            lock (order) order.Add("main still running");
        }));
        // The time limit turns a deadlock into a failed test instead of a run that hangs.
        Assert.True(other.Join(TimeSpan.FromSeconds(10)));
        // "done main" comes before "run other thread", so the second thread waits for the
        // completion listeners too and not just for the action.
        Assert.Equal(new[] { "run main", "main still running", "done main", "run other thread", "done other thread" }, order);
    }

    /// <summary>Records its run (and runs an optional step inside it) and succeeds.</summary>
    private sealed class ProbeAction(string name, List<string> order, Action? during = null) : FileAction(name, FileActionType.Read)
    {
        public override void Execute()
        {
            // Recorded before the optional step, so anything that step adds to the list comes
            // after this action's own entry.
            lock (order) order.Add("run " + FileName);
            during?.Invoke();
            // Must be set before TriggerCompleted, because listeners read the result during that
            // call.
            Result = FileOperationResult.Success;
            TriggerCompleted();
        }
    }

    private sealed class ThrowingAction(string name) : FileAction(name, FileActionType.Write)
    {
        /// <summary>
        /// Sets no result and never triggers completion, so the Failed entry that the test expects
        /// has to come from the queue's own handling of the exception.
        /// </summary>
        public override void Execute() => throw new IOException("disk on fire");
    }
}
