using Raylib_cs;

namespace Pitvane.Bench.Raw;

/// <summary>Saving a raw side's frame for a look: read back before it is presented.</summary>
internal static class RawShot
{
    /// <summary>Writes what is drawn so far to <paramref name="path"/> when one is asked for, then forgets it.</summary>
    public static void SaveIfAsked(ref string? path)
    {
        if (path is null) return;
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        path = null;
    }
}
