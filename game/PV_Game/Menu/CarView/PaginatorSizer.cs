/*
 * Makes the page strip follow its container: Start hooks ReSize to the widget's size changes and
 * runs it once, and ReSize then sizes and places the strip before telling its Paginator to take
 * the new page size.
 */
using System.Globalization;
using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>Sizes the garage's page strip ("Scroll View") to three of its container's widths, first page in view.</summary>
public sealed class PaginatorSizer : Behaviour
{
    public int pages = 3;

    [NotCopied] public UIWidget? widget;

    protected override void Start()
    {
        widget = GetComponent<UIWidget>();
        if (widget is null) return;
        widget.onDimensionsChanged = ReSize;
        ReSize();
    }

    public void ReSize()
    {
        if (widget is null) return;
        var p = widget.Transform.LocalPosition;
        var inv = CultureInfo.InvariantCulture;
        ArcadeLog.Log("ScrollViewContainer(Widget) Pos: (" + p.X.ToString(inv) + ", " + p.Y.ToString(inv) + "), Size: ("
            + widget.width.ToString(inv) + "," + widget.height.ToString(inv) + ")");
        if (Transform.Find("Scroll View") is not { } stripT || stripT.SceneObject.GetComponent<UIWidget>() is not { } strip) return;
        strip.SetDimensions(widget.width * pages, widget.height);
        strip.Transform.Position = widget.Transform.Position;
        var local = strip.Transform.LocalPosition;
        // Added after the world positions match, so the offset counts from the container's own
        // place. At width 400 with three pages the strip is 1200 wide and moves 400.
        strip.Transform.LocalPosition = new Vector3(local.X + widget.width, local.Y, local.Z);
        strip.GetComponent<Paginator>()?.UpdatePageSize();
    }
}
