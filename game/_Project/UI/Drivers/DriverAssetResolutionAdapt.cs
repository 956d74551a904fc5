using System.Collections;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

/// <summary>
/// Keeps a driver picture in proportion with its grid cell (the rectangle two levels up) and the screen's shape:
/// its size relative to the template's cell is kept, its position scaled by the main camera's aspect. Runs once.
/// </summary>
public sealed class DriverAssetResolutionAdapt : Behaviour
{
    internal float _initialAspectRatio = 2f;
    internal float _initialParentCellSize = 250f;
    [NotCopied] private float _initialWidth;
    [NotCopied] private float _initialHeight;
    [NotCopied] private Vector2 _initialPos;

    protected override void Start()
    {
        if (SceneObject.Transform is not RectTransform rt) return;
        var size = rt.Rect.size;
        _initialWidth = size.X / _initialParentCellSize;
        _initialHeight = size.Y / _initialParentCellSize;
        _initialPos = rt.AnchoredPosition / _initialAspectRatio;
        StartRoutine(Adapt(rt));
    }

    private IEnumerator Adapt(RectTransform rt)
    {
        yield return WaitForEndOfFrame.Instance;
        if (rt.Parent?.Parent is not RectTransform cell) yield break;
        var c = cell.Rect.size;
        rt.SizeDelta = new Vector2(_initialWidth * c.X, _initialHeight * c.Y);
        var camera = Camera.Main;
        float aspect = camera is not null ? camera.Aspect : Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        rt.AnchoredPosition = _initialPos * aspect;
    }
}
