using System.Globalization;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI;

/// <summary>
/// Scales a grid's cells with the screen's aspect ratio: the template's cell size and spacing were set for
/// <see cref="_initialAspectRatio"/> and are turned into per-aspect values once, when it starts. A desktop window can
/// change shape while the grid shows, so a new aspect scales the cells again from those values.
/// </summary>
public class GridResolutionFix : Behaviour
{
    /// <summary>Below this aspect (4:3 and squarer) the cells are spaced by their own size.</summary>
    public const float SquareAspect = 1.34f;

    public float _initialAspectRatio = 2f;
    public GridLayoutGroup? _targetGrid;
    public bool fixCellWidth;
    public bool fixCellHeight;
    public float _initialCellWidth;
    public float _initialCellHeight;
    public float _initialCellSpacingX;
    public float _initialCellSpacingY;
    [NotCopied] private float _appliedAspect;

    protected override void Start()
    {
        var aspect = Aspect();
        Log.Info("[GridResolutionFix] Aspect ratio: " + aspect.ToString(CultureInfo.InvariantCulture));
        if (_targetGrid is null) return;
        _initialCellWidth = _targetGrid.CellSize.X / _initialAspectRatio;
        _initialCellHeight = _targetGrid.CellSize.Y / _initialAspectRatio;
        _initialCellSpacingX = _targetGrid.Spacing.X * _initialAspectRatio;
        _initialCellSpacingY = _targetGrid.Spacing.Y * _initialAspectRatio;
        Apply(aspect);
    }

    protected override void LateUpdate()
    {
        if (_targetGrid is null || !fixCellHeight) return;
        var aspect = Aspect();
        if (aspect != _appliedAspect) Apply(aspect);
    }

    private void Apply(float aspect)
    {
        _appliedAspect = aspect;
        if (_targetGrid is null || !fixCellHeight) return;
        var cell = new Vector2(fixCellWidth ? _initialCellWidth * aspect : _targetGrid.CellSize.X, _initialCellHeight * aspect);
        var spacing = aspect < SquareAspect ? cell : new Vector2(_initialCellSpacingX / aspect, _initialCellSpacingY / aspect);
        _targetGrid.CellSize = cell;
        _targetGrid.Spacing = spacing;
    }

    private static float Aspect() => Camera.Main?.Aspect ?? (float)Screen.Width / Math.Max(1, Screen.Height);
}
