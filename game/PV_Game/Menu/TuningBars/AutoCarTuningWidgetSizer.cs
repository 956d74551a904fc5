using System.Collections;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// Makes a widget of the tuning page as wide as its parent widget and clears its anchor offsets when it is
/// activated, pass after pass at the end of a frame until both offsets are 0.
/// </summary>
public sealed class AutoCarTuningWidgetSizer : Behaviour
{
    // The scene's contract names the kind in lower case.
#pragma warning disable CS8981
    public enum types
#pragma warning restore CS8981
    {
        LEFT = 0,
        RIGHT = 1,
    }

    public UIWidget? widget;
    public UIWidget? parentWidget;
    public types anchorType = types.LEFT;

    [NotCopied] public bool runUpdateDimnsion;

    /// <summary>Sizing passes done (tests count them).</summary>
    [NotCopied] public int passes;

    public bool RunUpdateDimnsion { get => runUpdateDimnsion; set => runUpdateDimnsion = value; }

    protected override void OnEnable()
    {
        runUpdateDimnsion = true;
        StartRoutine(UpdateDimension());
    }

    public IEnumerator UpdateDimension()
    {
        yield return new WaitForEndOfFrame();
        passes++;
        if (widget is null || parentWidget is null)
        {
            runUpdateDimnsion = false;
            yield break;
        }
        widget.width = parentWidget.width;
        bool again = false;
        if (widget.leftAnchor.absolute != 0f)
        {
            widget.leftAnchor.absolute = 0f;
            again = true;
        }
        var chosen = anchorType == types.LEFT ? widget.leftAnchor : widget.rightAnchor;
        int offset = (int)MathF.Round(chosen.absolute);
        if (Check(ref offset) || chosen.absolute != 0f)
        {
            chosen.absolute = 0f;
            again = true;
        }
        if (again)
        {
            widget.UpdateAnchors();
            StartRoutine(UpdateDimension());
        }
        else runUpdateDimnsion = false;
    }

    /// <summary>Zeroes a non-zero offset; true when it had to.</summary>
    public bool Check(ref int widgetAnchor)
    {
        if (widgetAnchor == 0) return false;
        widgetAnchor = 0;
        return true;
    }
}
