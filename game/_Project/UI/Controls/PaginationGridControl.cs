namespace Mireth.Project.UI.Controls;

/// <summary>A row of page indicators made from one indicator template.</summary>
public class PaginationGridControl : GridControl
{
    internal ToggleGridControlItem? _pageItemTemplate;

    public ToggleGridControlItem? Template => _pageItemTemplate;

    public void Add()
    {
        if (_pageItemTemplate is null) return;
        AddFirst(_pageItemTemplate, null).IsOn = false;
    }
}
