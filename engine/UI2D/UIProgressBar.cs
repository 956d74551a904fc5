namespace Pitvane.Engine.UI2D;

/// <summary>
/// A bar with a value from 0 to 1 shown by its foreground widget (the child "Foreground" unless one is set): a
/// filled sprite shows that share of its picture, any other widget is sized to that share of the bar's own
/// widget, growing from <see cref="fillDirection"/>'s side. Change callbacks run after every change of the value.
/// </summary>
public class UIProgressBar : Behaviour
{
    public UIWidget? foregroundWidget;
    public UIFillDirection fillDirection = UIFillDirection.LeftToRight;

    private float _value = 1f;

    [NotCopied] public List<Action> onChange = new();
    [NotCopied] private bool _notifying;

    public float value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            ForceUpdate();
            Notify();
        }
    }

    /// <summary>Sets the value without running the change callbacks.</summary>
    public void SetValueSilently(float v)
    {
        _value = Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f);
        ForceUpdate();
    }

    protected UIWidget? Foreground
    {
        get
        {
            if (foregroundWidget.IsAlive()) return foregroundWidget;
            var t = Transform.Find("Foreground");
            return foregroundWidget = t?.SceneObject.GetComponent<UIWidget>();
        }
    }

    protected override void Start() => ForceUpdate();

    /// <summary>Shows the current value on the foreground now.</summary>
    public virtual void ForceUpdate()
    {
        var fg = Foreground;
        if (fg is null) return;
        if (fg is UISprite { type: UISpriteType.Filled } s)
        {
            s.fillDirection = fillDirection;
            s.fillAmount = _value;
            return;
        }
        var bg = GetComponent<UIWidget>();
        if (bg is null) return;
        bool horizontal = fillDirection is UIFillDirection.LeftToRight or UIFillDirection.RightToLeft;
        var r = bg.localRect;
        var p = Transform.LocalPosition;
        // The bar's rectangle in the foreground's parent space (the bar's own object when it is the parent).
        bool child = ReferenceEquals(fg.Transform.Parent, Transform);
        float ox = child ? 0f : p.X, oy = child ? 0f : p.Y;
        if (horizontal)
        {
            float w = MathF.Max(UIWidget.MinSize, r.width * _value);
            float x = fillDirection == UIFillDirection.LeftToRight ? r.xMin : r.xMax - w;
            fg.SetRect(ox + x, oy + r.yMin, w, r.height);
        }
        else
        {
            float h = MathF.Max(UIWidget.MinSize, r.height * _value);
            float y = fillDirection == UIFillDirection.BottomToTop ? r.yMin : r.yMax - h;
            fg.SetRect(ox + r.xMin, oy + y, r.width, h);
        }
        // Widgets are at least 2 units: an empty bar hides its foreground instead.
        fg.Enabled = _value > 0f;
    }

    private void Notify()
    {
        if (_notifying) return;
        _notifying = true;
        try
        {
            for (int i = 0; i < onChange.Count; i++)
            {
                try { onChange[i](); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
        finally { _notifying = false; }
    }
}
