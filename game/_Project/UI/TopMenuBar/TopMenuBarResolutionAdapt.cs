using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// Sizes the top menu bar's cells to the screen's shape: wider screens get wider cells, within 220..245. A desktop
/// window can change shape under a shown bar, so a new aspect adapts the cells again.
/// </summary>
public sealed class TopMenuBarResolutionAdapt : Behaviour
{
    internal RectTransform? _rectTransform;
    internal GridLayoutGroup? _layoutGroup;
    [NotCopied] private float _defaultLayoutItemWidth;
    internal float _minimumCellSizeX = 220f;
    internal float _maximumCellSizeX = 245f;
    [NotCopied] private float _adaptedAspect;
    [NotCopied] private float _adaptedHeight;

    protected override void Start()
    {
        if (_layoutGroup is not null) _defaultLayoutItemWidth = _layoutGroup.CellSize.X / 1.75f;
        AdaptTopMenuBar();
    }

    protected override void LateUpdate()
    {
        if (_layoutGroup is null || _rectTransform is null) return;
        if (Aspect() != _adaptedAspect || _rectTransform.Rect.height != _adaptedHeight) AdaptTopMenuBar();
    }

    public void AdaptTopMenuBar()
    {
        if (_layoutGroup is null || _rectTransform is null) return;
        float aspect = Aspect();
        float w = Math.Clamp(_defaultLayoutItemWidth * aspect, _minimumCellSizeX, _maximumCellSizeX);
        _layoutGroup.CellSize = new System.Numerics.Vector2(w, _rectTransform.Rect.height);
        _adaptedAspect = aspect;
        _adaptedHeight = _rectTransform.Rect.height;
    }

    private static float Aspect()
    {
        var camera = Camera.Main;
        return camera is not null ? camera.Aspect : Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
    }
}
