/*
 * Shows the animation that belongs to the current section and hides the others. Setting Section
 * drives the visuals, while the main button and the close button both just pop the view from its
 * stack. Input follows focus: a focus change sets the view's input state, which in turn is applied
 * to the main button.
 */
using Mireth.Project.Defines;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Overlays;

/// <summary>The first-run hint over a screen: one animation object per hint, the one of <see cref="Section"/> shown.</summary>
public sealed class FTUXOverlay : View
{
    /// <summary>One hint: its section and the object holding its animation.</summary>
    public struct SectionData
    {
        public FTUXSection section;
        public SceneObject? animationObject;
    }

    internal TextButton? _button;
    internal Button? _closeButton;
    internal SectionData[] _sectionData = Array.Empty<SectionData>();
    private FTUXSection _section = FTUXSection.Unknown;

    [NotCopied] private Action<InteractableControl>? _onButton;
    [NotCopied] private Action? _onClose;

    public FTUXSection Section
    {
        get => _section;
        set
        {
            // Setting the current value again does nothing. On a new overlay that includes
            // Unknown, so the animation objects then keep the state their template gave them.
            if (value == _section) return;
            _section = value;
            UpdateVisuals();
        }
    }

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _button?.OnClicked.AddListener(_onButton ??= OnButtonClicked);
        _closeButton?.OnClick.AddListener(_onClose ??= OnCloseClicked);
    }

    protected override void OnViewDestroy()
    {
        if (_button.IsAlive() && _onButton is not null) _button!.OnClicked.RemoveListener(_onButton);
        if (_closeButton.IsAlive() && _onClose is not null) _closeButton!.OnClick.RemoveListener(_onClose);
        base.OnViewDestroy();
    }

    protected override void OnEnableInput(bool enabled)
    {
        if (_button is not null) _button.IsInteractable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    public void OnCloseClicked() => ParentStack?.Pop(false);

    public void OnButtonClicked(InteractableControl control) => ParentStack?.Pop(false);

    /// <summary>
    /// Call this directly after changing the section data, because the setter skips an unchanged
    /// section.
    /// </summary>
    public void UpdateVisuals()
    {
        // Hiding everything first means a section without an entry leaves no hint showing.
        foreach (var entry in _sectionData)
            if (entry.animationObject.IsAlive()) entry.animationObject!.SetActive(false);
        foreach (var entry in _sectionData)
        {
            if (entry.section != _section) continue;
            if (entry.animationObject.IsAlive()) entry.animationObject!.SetActive(true);
            // The first match wins: if two entries name the same section, the second stays hidden,
            // even when the first has no live object.
            break;
        }
    }
}
