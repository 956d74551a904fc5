/*
 * Switches the app between modes and relays their loading events to listeners that outlive any
 * single mode. ChangeMode disposes the old mode, hooks up the new one and starts its loading; the
 * first ready or failed report then ends the relaying for that mode. OnUpdate passes frame time on
 * only after the mode is ready.
 */
using Mireth.Tolvane.Attributes;
using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>Holds the app's one current <see cref="Mode"/> and ticks it once it has reported ready.</summary>
[BoilerplateDescription("An alternative to using multiple scenes to control the application lifecycle")]
public sealed class ModeManager : BaseManager
{
    private Mode? _currentMode;
    /// <summary>
    /// These three delegates are created on the first ChangeMode and reused for later modes;
    /// Unsubscribe removes the same instances.
    /// </summary>
    private Mode.ModeEventDelegate? _onReady;
    private Mode.ModeEventDelegate? _onFailed;
    private Mode.LoadProgressDelegate? _onProgress;

    public event Action<Mode>? ModeChanged;
    public event Action<Mode>? ModeReady;
    public event Action<Mode>? LoadingModeFailed;
    public event Action<Mode, float>? ModeLoadProgress;

    public Mode? CurrentMode => _currentMode;

    /// <summary>Disposes the current mode, then creates and starts a T; synchronous up to its LoadAssets.</summary>
    public void ChangeMode<T>(params object[] args) where T : Mode, new()
    {
        if (_currentMode is not null)
        {
            var old = _currentMode;
            // Cleared before Dispose, so code that runs during the old mode's clean-up finds no
            // current mode.
            _currentMode = null;
            old.Dispose();
        }
        // The manager is assigned after the constructor has run, so a mode can use it from
        // LoadAssets on but not in its constructor.
        var mode = new T { __Manager = this };
        _currentMode = mode;
        // Subscribed before LoadAssets, because a mode may report ready or failed within that very
        // call.
        mode.Ready += _onReady ??= HandleReady;
        mode.LoadFailed += _onFailed ??= HandleFailed;
        mode.LoadProgress += _onProgress ??= HandleProgress;
        ModeChanged?.Invoke(mode);
        mode.LoadAssets(args);
    }

    public override void OnUpdate(float deltaTime)
    {
        var mode = _currentMode;
        if (mode is not null && mode.IsReady) mode.Update(deltaTime);
    }

    protected override void OnDispose()
    {
        // Mode.Dispose is virtual, so the check keeps an override from running again on a mode
        // that was already disposed.
        if (_currentMode is not null && !_currentMode.IsDisposed) _currentMode.Dispose();
        _currentMode = null;
        ModeReady = null;
        LoadingModeFailed = null;
    }

    private void Unsubscribe(Mode mode)
    {
        mode.Ready -= _onReady;
        mode.LoadFailed -= _onFailed;
        mode.LoadProgress -= _onProgress;
    }

    private void HandleReady(Mode mode)
    {
        // Unsubscribing first makes this the mode's last relayed report; later progress values do
        // not reach the manager's listeners.
        Unsubscribe(mode);
        ModeReady?.Invoke(mode);
    }

    /// <summary>
    /// The failed mode stays current and undisposed until the next ChangeMode or the manager's
    /// disposal.
    /// </summary>
    private void HandleFailed(Mode mode)
    {
        Log.Error($"Failed to load the Mode '{mode.GetType().Name}'.");
        Unsubscribe(mode);
        LoadingModeFailed?.Invoke(mode);
    }

    private void HandleProgress(Mode mode, float progress) => ModeLoadProgress?.Invoke(mode, progress);
}
