/*
 * Holds fixed layout sizes that LayoutUtility reads together with those of the object's other
 * layout elements. A setter that changes a value calls SetDirty, which queues a rebuild, so new
 * sizes take effect in a later layout pass.
 */
namespace Pitvane.Engine.UI;

/// <summary>Overrides the sizes an object reports to layout (priority 1 beats graphics and groups). -1 is "unset".</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    /// <summary>
    /// LayoutUtility skips negative values, so an unset size leaves the choice to other elements,
    /// while 0 counts as a real request.
    /// </summary>
    private float _minWidth = -1f, _minHeight = -1f, _preferredWidth = -1f, _preferredHeight = -1f;
    private float _flexibleWidth = -1f, _flexibleHeight = -1f;
    private int _layoutPriority = 1;

    public bool IgnoreLayout { get => _ignoreLayout; set { if (_ignoreLayout == value) return; _ignoreLayout = value; SetDirty(); } }
    public float MinWidth { get => _minWidth; set { if (_minWidth == value) return; _minWidth = value; SetDirty(); } }
    public float MinHeight { get => _minHeight; set { if (_minHeight == value) return; _minHeight = value; SetDirty(); } }
    public float PreferredWidth { get => _preferredWidth; set { if (_preferredWidth == value) return; _preferredWidth = value; SetDirty(); } }
    public float PreferredHeight { get => _preferredHeight; set { if (_preferredHeight == value) return; _preferredHeight = value; SetDirty(); } }
    public float FlexibleWidth { get => _flexibleWidth; set { if (_flexibleWidth == value) return; _flexibleWidth = value; SetDirty(); } }
    public float FlexibleHeight { get => _flexibleHeight; set { if (_flexibleHeight == value) return; _flexibleHeight = value; SetDirty(); } }
    public int LayoutPriority { get => _layoutPriority; set { if (_layoutPriority == value) return; _layoutPriority = value; SetDirty(); } }

    /// <summary>
    /// Nothing to work out, since the sizes are set directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    /// <summary>
    /// LayoutUtility passes over inactive elements, so switching this one on or off can change the
    /// result.
    /// </summary>
    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();

    private void SetDirty()
    {
        // There is no enabled check here, so the call from OnDisable still gets through.
        if (SceneObject.Transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }
}
