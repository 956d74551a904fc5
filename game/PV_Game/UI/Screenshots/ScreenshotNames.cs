using System.Globalization;

/// <summary>
/// Names of the developer pictures: "{data}/Screenshots/Screenshot {yyyyMMddHHmmss} {w}x{h}.png". A second
/// picture in the same second gets " 2", " 3" ... before the extension instead of replacing the first.
/// </summary>
public static class ScreenshotNames
{
    public const string Folder = "Screenshots";

    public static string ScreenShotName(string dataFolder, DateTime localTime, int width, int height)
    {
        var stem = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/Screenshot {2} {3}x{4}", dataFolder, Folder,
            localTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture), width, height);
        var name = stem + ".png";
        for (int n = 2; File.Exists(name); n++) name = stem + " " + n.ToString(CultureInfo.InvariantCulture) + ".png";
        return name;
    }
}
