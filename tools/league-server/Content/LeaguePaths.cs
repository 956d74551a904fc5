/*
 * Turns record ids into picture paths, so that the layout of the image folders is set in one
 * place. Most methods go through Build, which joins the image root, a folder per kind, the id and
 * a file name; video thumbnails have their own root and use the video id as the file name.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

/// <summary>Where each picture lives on the content server, relative to its root.</summary>
internal static class LeaguePaths
{
    public const string ImageRoot = "Upload/Content/Resources/Images/";
    public const string ThumbnailRoot = "images/videos/";

    /// <summary>The six driver pictures the screens read, in the order the document lists them.</summary>
    public static readonly string[] DriverImageNames =
    [
        "img_MainMenuDriver",
        "img_DriverNumber",
        "img_FeaturedDriver",
        "img_FullBody",
        "img_Gradient",
        "img_Vehicle",
    ];

    /// <summary>
    /// Names carry no extension, because Track adds ".png" itself.
    /// </summary>
    public static readonly string[] TrackImageNames =
    [
        "img_FlatTrack",
        "img_Layout",
        "img_LayoutShadow",
        "img_TrackLogo",
    ];

    public static string Driver(int driverId, string file) => Build("Drivers/", driverId, "/" + file + ".png");

    public static string Track(int trackId, string file) => Build("Tracks/", trackId, "/" + file + ".png");

    public static string Make(int makeId) => Build("Makes/", makeId, "/img_Make.png");

    public static string Series(int seriesId) => Build("Series/", seriesId, "/img_Series.png");

    public static string Trophy(int trophyId) => Build("Trophies/", trophyId, "/image.png");

    public static string TrophySilhouette(int trophyId) => Build("Trophies/", trophyId, "/silhouette.png");

    public static string FunFact(int categoryId) => Build("FunFacts/", categoryId, "/picture.png");

    public static string Thumbnail(string videoId) => ThumbnailRoot + videoId + ".png";

    /// <summary>
    /// Driver(3, "img_Gradient") gives
    /// "Upload/Content/Resources/Images/Drivers/3/img_Gradient.png". There is no leading slash, and
    /// the folder argument must end with one.
    /// </summary>
    private static string Build(string folder, int id, string tail) =>
        ImageRoot + folder + id.ToString(CultureInfo.InvariantCulture) + tail;
}
