namespace Pitvane.Engine.UI2D;

/// <summary>
/// A control reachable with keys and the gamepad: neighbours in four directions (the nearest control that way
/// when none is set), a starts-selected flag and a click target. All live ones are in <see cref="list"/>.
/// The UI camera moves the selection with the arrows and the pad and presses the selected control with Enter,
/// Space or the pad's first button.
/// </summary>
public class UIKeyNavigation : Behaviour
{
    public bool startsSelected;
    public SceneObject? onUp;
    public SceneObject? onDown;
    public SceneObject? onLeft;
    public SceneObject? onRight;

    /// <summary>The object that gets the press and click (its own object when none).</summary>
    public SceneObject? onClick;

    /// <summary>Every enabled key-navigation control of the engine bound to this thread.</summary>
    public static IReadOnlyList<UIKeyNavigation> list => UI2DSystem.For(GameEngine.Current).navigation;

    protected override void OnEnable()
    {
        var sys = UI2DSystem.For(SceneObject.Engine);
        sys.navigation.Add(this);
        if (startsSelected && sys.SelectedObject is null) sys.SelectedObject = SceneObject;
    }

    // A flag set after the component was added takes effect when it starts.
    protected override void Start()
    {
        var sys = UI2DSystem.For(SceneObject.Engine);
        if (startsSelected && sys.SelectedObject is null) sys.SelectedObject = SceneObject;
    }

    protected override void OnDisable()
    {
        var sys = UI2DSystem.For(SceneObject.Engine);
        sys.navigation.Remove(this);
        if (ReferenceEquals(sys.SelectedObject, SceneObject)) sys.SelectedObject = null;
    }

    /// <summary>The neighbour that way: the one set, else the nearest visible control whose centre lies that way.</summary>
    public SceneObject? GetNeighbour(int dx, int dy)
    {
        var set = dx < 0 ? onLeft : dx > 0 ? onRight : dy > 0 ? onUp : onDown;
        if (set.IsAlive() && set!.ActiveInHierarchy) return set;
        var me = GetComponent<UIWidget>()?.worldCenter ?? Transform.Position;
        SceneObject? best = null;
        float bestScore = float.MaxValue;
        var all = UI2DSystem.For(SceneObject.Engine).navigation;
        for (int i = 0; i < all.Count; i++)
        {
            var n = all[i];
            if (ReferenceEquals(n, this) || !n.IsActiveAndEnabled) continue;
            var c = n.GetComponent<UIWidget>()?.worldCenter ?? n.Transform.Position;
            float ax = c.X - me.X, ay = c.Y - me.Y;
            float along = dx != 0 ? ax * dx : ay * dy;
            if (along <= 0.5f) continue;
            float across = dx != 0 ? MathF.Abs(ay) : MathF.Abs(ax);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = n.SceneObject; }
        }
        return best;
    }
}
