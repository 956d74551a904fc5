using Pitvane.Engine;

namespace Mireth.Project.Defines;

/// <summary>Addresses of the league's servers; the hosts are settings (the app points them at its sample league).</summary>
public static class NetworkConstants
{
    public const string ContentUrlSetting = "PITVANE_CONTENT_URL";
    public const string SiteUrlSetting = "PITVANE_SITE_URL";
    public const string PlayerUrlSetting = "PITVANE_PLAYER_URL";
    public const string WelcomeVideoSetting = "PITVANE_FTUX_VIDEO_ID";

    private const string DefaultContent = "https://content.torvex.invalid/";
    private const string DefaultSite = "https://www.torvex.invalid/";
    private const string DefaultPlayer = "http://players.torvex.invalid";

    private static string Setting(string name, string fallback) =>
        GameEngine.CurrentOrNull?.Settings.Get(name, fallback) ?? fallback;

    private static string WithSlash(string url) => url.EndsWith('/') ? url : url + "/";

    /// <summary>The product web site's root with the plain HTTP scheme (nothing reads it).</summary>
    public static string NEWS_URI
    {
        get
        {
            var site = WithSlash(Setting(SiteUrlSetting, DefaultSite));
            return site.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ? "http://" + site[8..] : site;
        }
    }

    /// <summary>The content server's root, ending in "/".</summary>
    public static string CDN_URL => WithSlash(Setting(ContentUrlSetting, DefaultContent));

    /// <summary>The product web site's root, ending in "/".</summary>
    public static string SITE_URL => WithSlash(Setting(SiteUrlSetting, DefaultSite));

    /// <summary>The video service's player host, without a trailing "/".</summary>
    public static string PLAYER_URL => Setting(PlayerUrlSetting, DefaultPlayer).TrimEnd('/');

    public const string CDN_IMAGE_PATH = "Upload/Content/Resources/Images/";
    public const string DATA_JSON_PATH = "Upload/Content/Resources/Data2019/";
    public const string DATA_JSON_FILE = "app_data2019.json";

    public static string FTUX_VIDEO_ID => Setting(WelcomeVideoSetting, "welcome");
}
