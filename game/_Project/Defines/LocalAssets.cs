using Pitvane.Engine;

namespace Mireth.Project.Defines;

/// <summary>The app's data folder and its subfolders (read from the running engine, so each host has its own).</summary>
public static class LocalAssets
{
    public static string LOCAL_PATH => Application.DataPath.TrimEnd('/', '\\');
    public static string USER_PATH => LOCAL_PATH;
    public static string ASSET_PATH => LOCAL_PATH + "/assets/";
    public const string DRIVERS_PATH = "/Drivers/";
    public const string TRACKS_PATH = "/Tracks/";
    public const string MAKES_IMAGES_PATH = "/Makes/";
    public const string SERIES_IMAGES_PATH = "/Series/";
    public const int IMAGE_BYTES = 262144;
}
