using System.Numerics;
using Pitvane.Engine;

/// <summary>
/// Holds the children of the carpet's two masks still on screen while the masks themselves move, so the moving
/// mask edge reveals or covers the carpet instead of carrying it along.
/// </summary>
public sealed class CarpetRollMask : Behaviour
{
    internal Transform? _topMask;
    internal Transform? _bottomMask;
    [NotCopied] private Dictionary<Transform, Vector3> _originalPositions = new();

    protected override void Start()
    {
        Record(_topMask);
        Record(_bottomMask);
    }

    private void Record(Transform? mask)
    {
        if (mask is null) return;
        for (int i = 0; i < mask.ChildCount; i++)
        {
            var child = mask.GetChild(i);
            _originalPositions[child] = child.Position;
        }
    }

    protected override void LateUpdate()
    {
        foreach (var (child, position) in _originalPositions)
            if (child.IsAlive() && child.Position != position) child.Position = position;
    }
}
