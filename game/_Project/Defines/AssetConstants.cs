/*
 * Gathers the fixed names of asset groups, scenes and pictures, and builds the paths of cached
 * image files. Each path method joins LocalAssets.ASSET_PATH, a key prefix from UserDefines, the
 * id and, for kinds with several pictures, a file name. The cached files share one flat folder, so
 * the prefix is what keeps driver 12 and track 12 apart. Paths are worked out on each call because
 * the data folder comes from the running engine. A changed prefix or name makes files cached under
 * the old one unreachable through these methods.
 */
using System.Globalization;

namespace Mireth.Project.Defines;

/// <summary>Asset groups, scenes, file names of the image cache and other fixed names.</summary>
public static class AssetConstants
{
    /// <summary>
    /// LOCAL_PATH has its trailing slashes trimmed, so the slash added here is the only one at the
    /// join.
    /// </summary>
    public static string CACHE_DIR => LocalAssets.LOCAL_PATH + "/cache_assets/";
    /// <summary>
    /// Lies inside CACHE_DIR but spells the folder out again, so a change to the folder must be
    /// made in both.
    /// </summary>
    public static string CACHE_FILE => LocalAssets.LOCAL_PATH + "/cache_assets/cache_assets_file";

    /// <summary>
    /// The invariant culture keeps file names independent of the device's locale. There is no
    /// padding: 7 gives "7".
    /// </summary>
    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    public static class Groups
    {
        /// <summary>
        /// InitializeAudioFlowStep writes this group name as a literal, so a rename here has to be
        /// repeated there.
        /// </summary>
        public const string MenuMode = "MenuModeGroup";
        public const string FTUXMode = "FtuxGroup";
        public const string CarCustomizer = "CarCustomizerGroup";
    }

    public static class Scenes
    {
        public const string CarCustomizerScene = "Environment_01";
        public const string CarCustomizerHomeScene = "Environment_02";
        public const string Bootstrap = "Bootstrap";
    }

    public static class StarImages
    {
        public const string LockedStarImagePath = "star-empty";
        public const string BronzeStarImagePath = "star-bronze";
        public const string SilverStarImagePath = "star-silver";
        public const string GoldStarImagePath = "star-gold";
        public const string DiamondStarImagePath = "star-diamond";
    }

    public static class JsonFiles
    {
        /// <summary>
        /// Starts and ends with a slash, so it joins a root that has no trailing slash to a bare
        /// file name.
        /// </summary>
        public const string jsonDirectory = "/appDataJson/";
        public const string jsonLatestDirectory = "/latestJson/";
        /// <summary>
        /// The same text as NetworkConstants.DATA_JSON_FILE but a separate constant; changing one
        /// leaves the other as it was.
        /// </summary>
        public const string jsonFileName = "app_data2019.json";
    }

    public static class DriverImages
    {
        public const string DriverImage = "img_MainMenuDriver";
        public const string GradientImage = "img_Gradient";
        public const string DriverNumber = "img_DriverNumber";
        public const string FeaturedDriver = "img_FeaturedDriver";
        public const string FullBody = "img_FullBody";
        public const string Team = "img_Team";
        public const string Vehicle = "img_Vehicle";
        /// <summary>
        /// The four names from here on already include ".png" and are not in ImageList;
        /// GetCachePath adds the extension itself and expects a name without one.
        /// </summary>
        public const string Signature = "img_Signature.png";
        public const string FactBacking1 = "img_FactBacking1.png";
        public const string FactBacking2 = "img_FactBacking2.png";
        public const string FactBacking3 = "img_FactBacking3.png";

        public static readonly string[] ImageList = { DriverImage, GradientImage, DriverNumber, FeaturedDriver, FullBody, Team, Vehicle };

        /// <summary>
        /// Driver 12 with Team gives ASSET_PATH + "__adfd_12img_Team.png". Nothing separates id and
        /// name, but the picture names above start with a letter, so the id's digits still end
        /// clearly.
        /// </summary>
        public static string GetCachePath(int driverId, string file) =>
            LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_DriverId + Id(driverId) + file + ".png";

        public static string DriverImageCachePath(int id) => GetCachePath(id, DriverImage);
        public static string GradientImageCachePath(int id) => GetCachePath(id, GradientImage);
        public static string DriverNumberCachePath(int id) => GetCachePath(id, DriverNumber);
        public static string FeaturedDriverCachePath(int id) => GetCachePath(id, FeaturedDriver);
        public static string FullBodyCachePath(int id) => GetCachePath(id, FullBody);
        public static string TeamCachePath(int id) => GetCachePath(id, Team);
        public static string VehicleCachePath(int id) => GetCachePath(id, Vehicle);
    }

    public static class TrackImages
    {
        public const string FlatTrack = "img_FlatTrack";
        public const string Layout = "img_Layout";
        public const string LayoutShadow = "img_LayoutShadow";
        public const string TrackLogo = "img_TrackLogo";

        public static readonly string[] ImageList = { FlatTrack, Layout, LayoutShadow, TrackLogo };

        public static string GetCachePath(int trackId, string file) =>
            LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_TrackId + Id(trackId) + file + ".png";

        public static string FlatTrackCachePath(int id) => GetCachePath(id, FlatTrack);
        public static string LayoutCachePath(int id) => GetCachePath(id, Layout);
        public static string LayoutShadowCachePath(int id) => GetCachePath(id, LayoutShadow);
        public static string TrackLogoCachePath(int id) => GetCachePath(id, TrackLogo);
    }

    public static class MakesImages
    {
        public const string Make_ = "img_Make";

        /// <summary>
        /// One picture per make, so the id alone completes the name: make 2 gives "__adfm_2.png".
        /// Make_ is not part of the path.
        /// </summary>
        public static string MakeCachePath(int makeId) => LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_MakeId + Id(makeId) + ".png";
    }

    public static class SeriesImages
    {
        public const string Series_ = "img_Series";

        public static string SeriesCachePath(int seriesId) => LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_SeriesId + Id(seriesId) + ".png";
    }

    public static class TrophyImages
    {
        /// <summary>
        /// Brings its own underscore, so trophy 7 gives "__adftroph_7_image.png".
        /// </summary>
        public const string Image = "_image";
        public const string SilhouetteImage = "_silhouette_image";

        public static string GetCachePath(int trophyId, string file) =>
            LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_TrophyId + Id(trophyId) + file + ".png";
    }

    public static class FunFactImages
    {
        public const string Picture = "_picture";

        public static string GetCachePath(int funFactId, string file) =>
            LocalAssets.ASSET_PATH + UserDefines.AppDataFetchData_FunFactId + Id(funFactId) + file + ".png";
    }
}
