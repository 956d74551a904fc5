using System.Numerics;

/// <summary>The off-screen start of a widget that slides in from one side of the screen.</summary>
public static class VeryBottomPivots
{
    /// <summary>The column of a nine-way anchor point: 3 left, 4 centre, 5 right.</summary>
    public static int GetHorizontalPivotFromFullPivot(int pivot) => pivot switch
    {
        0 or 3 or 6 => 3,
        1 or 4 or 7 => 4,
        2 or 5 or 8 => 5,
        _ => throw new ArgumentOutOfRangeException(nameof(pivot), pivot, "pivot parameter fail"),
    };

    /// <summary>The row of a nine-way anchor point: 1 top, 4 centre, 7 bottom.</summary>
    public static int GetVerticalPivotFromFullPivot(int pivot) => pivot switch
    {
        0 or 1 or 2 => 1,
        3 or 4 or 5 => 4,
        6 or 7 or 8 => 7,
        _ => throw new ArgumentOutOfRangeException(nameof(pivot), pivot, "pivot parameter fail"),
    };

    /// <summary>
    /// Where a widget of size (w, h) anchored at <paramref name="widgetPivot"/> starts when it comes from
    /// <paramref name="fromSide"/> of a screen of (W, H): just outside that side, or 0 along an axis it does not cross.
    /// </summary>
    public static Vector3 StartPosition(int fromSide, int widgetPivot, float W, float H, float w, float h, float z)
    {
        int fc = GetHorizontalPivotFromFullPivot(fromSide), c = GetHorizontalPivotFromFullPivot(widgetPivot);
        int fr = GetVerticalPivotFromFullPivot(fromSide), row = GetVerticalPivotFromFullPivot(widgetPivot);
        float x = (fc, c) switch
        {
            (3, 3) => -W / 2 - w,
            (3, 4) => -W / 2 - w / 2,
            (5, 4) => W / 2 + w / 2,
            (5, 5) => W / 2 + w,
            _ => 0f,
        };
        float y = (fr, row) switch
        {
            (1, 4) => H / 2 + h / 2,
            (1, 1) => H / 2 + h,
            (7, 4) => -H / 2 - h / 2,
            (7, 7) => -H / 2 - h,
            _ => 0f,
        };
        return new Vector3(x, y, z);
    }
}
