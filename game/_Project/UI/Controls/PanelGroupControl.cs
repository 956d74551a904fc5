/*
 * Keeps an ordered list of the panels under one content transform. Creation collects the panels
 * already placed there, Add appends a copy of a given panel, and the removing methods take a panel
 * off the list and destroy its component.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Controls;

/// <summary>The panels of a tab set, in order, parented under one content area.</summary>
public class PanelGroupControl : Control
{
    [NotCopied] private List<PanelControl> _list = new();
    internal RectTransform? _content;

    public int Count => _list.Count;

    public PanelControl this[int i] => _list[i];

    protected override void OnControlCreate()
    {
        _content ??= RectTransform;
        if (_content is null) return;
        for (int i = 0; i < _content.ChildCount; i++)
        {
            // Children without a panel component are skipped, so a panel's index here can differ
            // from its child index.
            var panel = _content.GetChild(i).SceneObject.GetComponent<PanelControl>();
            if (panel is not null) _list.Add(panel);
        }
    }

    public TPanelItem Add<TPanelItem>(TPanelItem panel, string? data) where TPanelItem : PanelControl
    {
        ArgumentNullException.ThrowIfNull(panel);
        // The list holds the copy, not the panel passed in; callers reach the new panel through
        // the return value.
        var copy = Instantiate(panel);
        _list.Add(copy);
        copy.Data = data;
        copy.SceneObject.Transform.SetParent(_content ?? RectTransform, worldPositionStays: false);
        return copy;
    }

    /// <summary>Takes the panel out and destroys the panel component; its object stays.</summary>
    public void RemovePanel(PanelControl panel)
    {
        _list.Remove(panel);
        if (panel.IsAlive()) Destroy(panel);
    }

    public void RemoveFist()
    {
        if (_list.Count > 0) RemovePanel(_list[0]);
    }

    public void RemoveLast()
    {
        if (_list.Count > 0) RemovePanel(_list[^1]);
    }

    protected override void OnControlDestroy() => _list.Clear();
}
