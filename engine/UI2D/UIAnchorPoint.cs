namespace Pitvane.Engine.UI2D;

/// <summary>
/// One side of a rectangle pinned to a target: the side sits at <see cref="relative"/> of the way across the
/// target (0 its left or bottom edge, 1 its right or top edge) plus <see cref="absolute"/> units.
/// </summary>
public sealed class UIAnchorPoint
{
    public Transform? target;
    public float relative;
    public float absolute;

    public UIAnchorPoint() { }

    public UIAnchorPoint(float relative) => this.relative = relative;

    /// <summary>True when a live target is set.</summary>
    public bool IsSet => target.IsAlive();

    public void Set(Transform? target, float relative, float absolute)
    {
        this.target = target;
        this.relative = relative;
        this.absolute = absolute;
    }

    public void Set(float relative, float absolute)
    {
        this.relative = relative;
        this.absolute = absolute;
    }
}
