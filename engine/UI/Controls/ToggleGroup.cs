/*
 * Coordinates the enabled toggles of one group so that turning one on turns the rest off.
 * Toggle.Set calls NotifyToggleOn, which sets the others off and so re-enters their Set, where
 * AnyTogglesOn and AllowSwitchOff decide whether they may go off. Start runs EnsureValidState to
 * settle the initial values.
 */
namespace Pitvane.Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public class ToggleGroup : UIBehaviour
{
    private bool _allowSwitchOff;

    /// <summary>
    /// In registration order, which decides the first toggle; one that is disabled and enabled
    /// again moves to the end.
    /// </summary>
    [NotCopied] private readonly List<Toggle> _toggles = new();

    /// <summary>
    /// Clearing this does not turn a toggle on by itself; EnsureValidState does that.
    /// </summary>
    public bool AllowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    internal void RegisterToggle(Toggle t)
    {
        // Only adds to the list: a toggle that arrives already on does not switch the others off
        // here.
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => _toggles.Remove(t);

    /// <summary>Turns every other toggle off (their listeners run now, before the new one's).</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // The toggle should already be on when this is called, or the last one switched off below
        // would turn itself back on.
        if (!_toggles.Contains(toggle))
            throw new ArgumentException($"Toggle '{toggle.Name}' is not part of the group '{Name}'.", nameof(toggle));
        for (int i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (ReferenceEquals(t, toggle)) continue;
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        // Evaluated lazily, so each toggle is tested when the caller reaches it.
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) yield return _toggles[i];
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i].IsOn) return _toggles[i];
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var old = _allowSwitchOff;
        // Without this the last toggle that is on would put itself back on in Toggle.Set. The
        // finally block restores the setting even if a listener throws.
        _allowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (sendCallback) _toggles[i].IsOn = false;
                else _toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally { _allowSwitchOff = old; }
    }

    /// <summary>Without switch-off, one toggle must be on: the first registered when none is, the first on when several are.</summary>
    public void EnsureValidState()
    {
        if (!_allowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].IsOn = true;
            NotifyToggleOn(_toggles[0]);
        }
        // Runs with switch-off allowed too. If the first and third are on, the third goes off, and
        // stays off because the first still counts as on.
        Toggle? first = null;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (!_toggles[i].IsOn) continue;
            if (first is null) first = _toggles[i];
            else _toggles[i].IsOn = false;
        }
    }

    protected override void Start() => EnsureValidState();
}
