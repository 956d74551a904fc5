using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// The shape the HUD relies on in its four parts (fuel, damage, pause button, bottom counters): a completion list
/// run once when a slide ends and then replaced by an empty one, and a layout guard that holds a come-in asked
/// for before the part's markers have their size until the first frame after the toolkit reported it.
/// </summary>
public abstract class HudPart : Behaviour
{
    public float animSpeed = 1f;

    /// <summary>Callbacks for the end of the current slide; the HUD adds one-shot entries and holds the list to see it empty.</summary>
    [NotCopied] public List<UICallback> onFinishedAnimation = new();

    [NotCopied] public bool gotOnMimensionChange;
    [NotCopied] public bool needStartAnimWhenDimensionChanged;
    [NotCopied] private Action? _pendingComeIn;

    /// <summary>Runs the completion list once (one-shot entries leave it as they run) and starts a new empty one.</summary>
    public void FinishAnim()
    {
        var list = onFinishedAnimation;
        onFinishedAnimation = new List<UICallback>();
        for (int i = 0; i < list.Count; i++)
        {
            var cb = list[i];
            if (cb.oneShot) list.RemoveAt(i--);
            try { cb.Execute(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Installs the size handler of the widget whose layout the part waits for.</summary>
    protected void WatchLayout(UIWidget? marker)
    {
        if (marker is null) return;
        marker.onDimensionsChanged = () =>
        {
            DimensionChange();
            gotOnMimensionChange = true;
        };
    }

    /// <summary>The part's markers have their size: place the part where it rests before coming in.</summary>
    public virtual void DimensionChange() { }

    /// <summary>Runs <paramref name="comeIn"/> now when the layout is known, else in the first frame that finds it known.</summary>
    protected void WhenLaidOut(Action comeIn)
    {
        if (gotOnMimensionChange)
        {
            comeIn();
            return;
        }
        _pendingComeIn = comeIn;
        needStartAnimWhenDimensionChanged = true;
    }

    protected override void Update()
    {
        if (!needStartAnimWhenDimensionChanged || !gotOnMimensionChange) return;
        needStartAnimWhenDimensionChanged = false;
        var start = _pendingComeIn;
        _pendingComeIn = null;
        start?.Invoke();
    }

    /// <summary>Places a widget on another's rectangle (its centre and size).</summary>
    protected static void TakeRect(UIWidget? w, UIWidget? marker)
    {
        if (w is null || marker is null) return;
        var p = marker.Transform.LocalPosition;
        w.SetRect(p.X - marker.width / 2f, p.Y - marker.height / 2f, marker.width, marker.height);
    }

    protected float Slide(float seconds) => seconds / (animSpeed > 0f ? animSpeed : 1f);
}
