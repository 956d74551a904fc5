using Mireth.Project.Defines;
using Mireth.Project.UI.Overlays;
using Pitvane.Engine;

namespace Mireth.Project.Managers;

/// <summary>
/// Tells the user once per run when the preference file could not be written (a full disk, no permission, a
/// folder in the way): a choice they made would otherwise be lost at exit without a word. The notice waits until
/// the companion's overlay stack is there to show it (after a race, back on the home screen).
/// </summary>
public sealed class SettingsSaveNotice : Behaviour
{
    [NotCopied] private PreferenceStore? _store;
    [NotCopied] private Action<Exception>? _onFailed;
    [NotCopied] private volatile Exception? _pending;
    [NotCopied] private bool _told;

    /// <summary>Whether the notice has been shown in this run.</summary>
    public bool Told => _told;

    /// <summary>The overlay that carried the notice, while it lives.</summary>
    public GenericOverlay? Shown { get; private set; }

    protected override void Awake()
    {
        _store = GameEngine.Current.Prefs;
        _store.SaveFailed += _onFailed ??= OnSaveFailed;
        // A failure before this object existed counts too.
        if (_store.LastSaveError is { } e) _pending = e;
    }

    protected override void OnDestroy()
    {
        if (_store is not null && _onFailed is not null) _store.SaveFailed -= _onFailed;
    }

    private void OnSaveFailed(Exception e)
    {
        if (!_told) _pending = e;
    }

    protected override void Update()
    {
        var e = _pending;
        if (e is null || _told) return;
        var overlays = GameController.Instance.ViewManager?["Overlays"];
        if (overlays is null) return;
        var template = Pitvane.Engine.Resources.Load<SceneObject>(AssetPaths.UI.SettingsNotSavedOverlay)?.GetComponent<GenericOverlay>();
        if (template is null) return;
        var shown = overlays.Push(template) as GenericOverlay;
        // The stack takes no new view while one is animating: try again next frame.
        if (shown is null) return;
        shown.Message = StorageMessages.SettingsNotSaved(StorageFailure.Classify(e, _store?.FilePath));
        Shown = shown;
        _told = true;
        _pending = null;
        Log.Warning("[SettingsSaveNotice] told the user that the settings could not be saved: " + StorageFailure.Describe(e, _store?.FilePath));
    }
}
