using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>Binds a strip of toggle tabs to a group of panels by tab id: turning a tab on shows its panel.</summary>
public class TabControl : Control
{
    internal GridControl? _tabsGrid;
    internal ToggleGridControlItem? _tabTemplate;
    internal Animator? _animator;
    internal PanelGroupControl? _panelsGroup;
    internal ButtonGridControlItem? _itemTemplate;
    [NotCopied] private Dictionary<string, PanelControl> _lut = new(StringComparer.Ordinal);
    [NotCopied] private Action<GridControlItem?>? _clicked;

    public int Count => _tabsGrid is null ? 0 : _tabsGrid.ItemCount;

    public ToggleGridControlItem? GetTab(int index) => _tabsGrid?[index] as ToggleGridControlItem;

    public PanelControl? GetPanel(string tabID) => _lut.TryGetValue(tabID, out var p) ? p : null;

    protected override void OnControlCreate() => _tabsGrid?.GridItemClicked.AddListener(_clicked ??= OnGridItemClicked);

    protected override void OnControlDestroy()
    {
        if (_tabsGrid.IsAlive()) _tabsGrid!.GridItemClicked.RemoveAllListeners();
    }

    /// <summary>Adds a tab and its panel; only the first tab starts on and only the first panel starts shown.</summary>
    public PanelControl AddTab(string text, string data, PanelControl panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ToggleGridControlItem? tab = null;
        if (_tabsGrid is not null && _tabTemplate is not null)
        {
            tab = _tabsGrid.AddLast(_tabTemplate, data);
            tab.ToggleGroup = _tabsGrid.SceneObject.GetComponent<ToggleGroup>();
            tab.IsOn = _tabsGrid.ItemCount == 1;
            tab.Text = text;
        }
        var added = _panelsGroup!.Add(panel, data);
        added.Active = _panelsGroup.Count == 1;
        added.Tab = tab;
        // Each tab id is registered once; adding an id twice is a caller's error.
        _lut.Add(data, added);
        return added;
    }

    public void OnGridItemClicked(InteractableControl? control)
    {
        if (control?.Data is null || !_lut.TryGetValue(control.Data, out var panel)) return;
        if (control is ToggleGridControlItem tab) panel.Active = tab.IsOn;
    }

    private void OnGridItemClicked(GridControlItem? item) => OnGridItemClicked((InteractableControl?)item);

    /// <summary>Hides the selection indicators (children 0 and 3) of every tab of the customizer's template.</summary>
    public void ClearCustomizerSelectedTabIndicators()
    {
        if (_tabsGrid is null) return;
        var strip = _tabsGrid.SceneObject.Transform;
        for (int i = 0; i < strip.ChildCount; i++)
        {
            var tab = strip.GetChild(i);
            if (tab.ChildCount > 0) tab.GetChild(0).SceneObject.SetActive(false);
            if (tab.ChildCount > 3) tab.GetChild(3).SceneObject.SetActive(false);
        }
    }
}
