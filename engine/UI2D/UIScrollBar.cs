namespace Pitvane.Engine.UI2D;

/// <summary>
/// A scroll bar: its foreground is the thumb, <see cref="barSize"/> of the bar long, placed at <see cref="UIProgressBar.value"/>
/// of the free length (0 at the start side). A scroll view keeps it in step both ways.
/// </summary>
public class UIScrollBar : UIProgressBar
{
    private float _barSize = 0.25f;

    public float barSize
    {
        get => _barSize;
        set
        {
            _barSize = Math.Clamp(value, 0f, 1f);
            ForceUpdate();
        }
    }

    public override void ForceUpdate()
    {
        var fg = Foreground;
        var bg = GetComponent<UIWidget>();
        if (fg is null || bg is null) return;
        var r = bg.localRect;
        bool child = ReferenceEquals(fg.Transform.Parent, Transform);
        var p = Transform.LocalPosition;
        float ox = child ? 0f : p.X, oy = child ? 0f : p.Y;
        if (fillDirection is UIFillDirection.LeftToRight or UIFillDirection.RightToLeft)
        {
            float w = MathF.Max(UIWidget.MinSize, r.width * _barSize);
            float t = fillDirection == UIFillDirection.LeftToRight ? value : 1f - value;
            fg.SetRect(ox + r.xMin + (r.width - w) * t, oy + r.yMin, w, r.height);
        }
        else
        {
            float h = MathF.Max(UIWidget.MinSize, r.height * _barSize);
            // A vertical bar starts at the top.
            float t = fillDirection == UIFillDirection.TopToBottom ? value : 1f - value;
            fg.SetRect(ox + r.xMin, oy + r.yMax - h - (r.height - h) * t, r.width, h);
        }
    }
}
