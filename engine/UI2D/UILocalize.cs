/*
 * Looks a key up in the engine's localization table and writes the result to the UILabel on the
 * same object, joining the table's listeners only while enabled.
 */
namespace Pitvane.Engine.UI2D;

/// <summary>Keeps its label's text at the localized text of <see cref="key"/>, in whatever language is current.</summary>
public sealed class UILocalize : Behaviour
{
    private string _key = string.Empty;

    [NotCopied] private UILocalizationTable? _table;
    /// <summary>
    /// Table version at the last Localize; a different one on enable triggers a new lookup.
    /// </summary>
    [NotCopied] private int _seen = -1;

    public string key
    {
        get => _key;
        set
        {
            _key = value ?? string.Empty;
            if (IsActiveAndEnabled) Localize();
        }
    }

    protected override void OnEnable()
    {
        _table = UI2DSystem.For(SceneObject.Engine).Localization;
        _table.listeners.Add(this);
        if (_seen != _table.version) Localize();
    }

    protected override void OnDisable() => _table?.listeners.Remove(this);

    internal void Localize()
    {
        var table = _table ?? UI2DSystem.For(SceneObject.Engine).Localization;
        _seen = table.version;
        // An empty key leaves the label's text alone, yet the version already counts as seen.
        if (_key.Length == 0) return;
        if (GetComponent<UILabel>() is { } label) label.text = table.Get(_key);
    }
}
