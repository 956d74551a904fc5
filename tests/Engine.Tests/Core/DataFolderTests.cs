/*
 * Checks data folder preparation and the exclusive folder lock against real folders under the
 * system temp path. Each test builds its root from a new GUID, so runs do not collide, and deletes
 * it in a finally block even when an assertion fails.
 */
namespace Pitvane.Engine.Tests.Core;

public class DataFolderTests
{
    [Fact]
    public void A_usable_named_folder_is_made_and_no_probe_stays_behind()
    {
        var root = Path.Combine(Path.GetTempPath(), "pv-df-" + Guid.NewGuid().ToString("N"));
        try
        {
            var settings = new EngineSettings();
            settings.Set(EngineSettings.DataDirVariable, Path.Combine(root, "a", "b"));
            var path = DataFolder.Prepare(settings, out var problem);
            Assert.Equal(Path.Combine(root, "a", "b"), path);
            Assert.Null(problem);
            Assert.Empty(Directory.GetFileSystemEntries(path!));
        }
        finally { if (Directory.Exists(root)) Directory.Delete(root, true); }
    }

    [Fact]
    public void The_lock_is_exclusive_while_held_and_free_once_released()
    {
        var root = Path.Combine(Path.GetTempPath(), "pv-df-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            using (var held = DataFolderLock.TryAcquire(root, out var why, out var other))
            {
                Assert.NotNull(held);
                Assert.Null(why);
                // The holder is still in scope, so this attempt comes from the same process and
                // must still be refused, with null returned and other set to true.
                Assert.Null(DataFolderLock.TryAcquire(root, out why, out other));
                Assert.True(other);
                Assert.Equal($"Pitvane is already running on the data folder {root}.", why);
            }
            // The using block has disposed the first holder by now.
            using var again = DataFolderLock.TryAcquire(root, out _, out _);
            Assert.NotNull(again);
        }
        finally { Directory.Delete(root, true); }
    }
}
