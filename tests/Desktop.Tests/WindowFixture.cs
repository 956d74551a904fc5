using System.Collections.Concurrent;
using Pitvane.Engine.Desktop;

namespace Pitvane.Desktop.Tests;

/// <summary>
/// Owns the one desktop window of the test run. The window's GL context belongs to the thread that made it,
/// so all window work runs on one dedicated thread; tests hand it their work through <see cref="Invoke{T}"/>.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "pitvane-window-test-" + Guid.NewGuid().ToString("N"));
    private DesktopHost? _host;

    /// <summary>The longest step of game time one window frame takes.</summary>
    public const float MaximumStep = 1f / 30f;

    public WindowFixture()
    {
        _thread = new Thread(() =>
        {
            foreach (var action in _work.GetConsumingEnumerable()) action();
        })
        { IsBackground = true, Name = "Window" };
        _thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the window thread with the host (opened on first use) and returns its result.</summary>
    public T Invoke<T>(Func<DesktopHost, T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                // A test that quit the app closed the window; the next test gets a fresh one.
                if (_host is { IsRunning: false })
                {
                    _host.Dispose();
                    _host = null;
                }
                _host ??= new DesktopHost(new DesktopHostOptions
                {
                    Title = "Pitvane window test",
                    DataPath = _dataPath,
                    LogToConsole = false,
                });
                // A busy machine draws fewer frames, not longer ones: each frame moves the game on at most one
                // 30 Hz step, so a scene reaches the same state in the same frames however loaded the machine is.
                _host.Engine.Time.MaximumDeltaTime = MaximumStep;
                _host.Engine.MakeCurrent();
                done.SetResult(work(_host));
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _work.Add(() =>
        {
            _host?.Dispose();
            _host = null;
        });
        _work.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(30));
        try { Directory.Delete(_dataPath, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
