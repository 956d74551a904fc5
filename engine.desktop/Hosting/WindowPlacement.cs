namespace Pitvane.Engine.Desktop;

/// <summary>Where a reshaped window goes: centred on its monitor, scaled down (keeping its aspect) when the monitor is smaller.</summary>
internal static class WindowPlacement
{
    public static (int X, int Y, int Width, int Height) Fit(int width, int height, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        // A monitor that reports no size (some virtual ones) leaves the shape alone.
        if (monitorWidth <= 0 || monitorHeight <= 0) return (monitorX, monitorY, width, height);
        float scale = MathF.Min(1f, MathF.Min(monitorWidth / (float)width, monitorHeight / (float)height));
        int w = Math.Max(1, (int)MathF.Floor(width * scale));
        int h = Math.Max(1, (int)MathF.Floor(height * scale));
        return (monitorX + (monitorWidth - w) / 2, monitorY + (monitorHeight - h) / 2, w, h);
    }
}
