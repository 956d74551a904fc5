using System.Globalization;
using Mireth.Project.Defines;

namespace Mireth.Project.Models;

/// <summary>
/// Player page addresses of the video service. The feed's fields are escaped so a hostile feed cannot
/// change the page's path or add query parameters.
/// </summary>
public static class VideoPlayerAddress
{
    /// <summary>Path and query of a feed video's page: account, player, video id and a cache-breaking number.</summary>
    public const string NEW_VIDEO_URL = "/{0}/{1}_default/index.html?videoId={2}&cache={3}";

    /// <summary>The welcome video's page: the product's own account and player, then video id and cache number.</summary>
    public const string OLD_VIDEO_URL = "/{0}/{1}_default/index.html?videoId={2}&cache={3}";

    public const string WelcomeAccountSetting = "PITVANE_WELCOME_ACCOUNT_ID";
    public const string WelcomePlayerSetting = "PITVANE_WELCOME_PLAYER_ID";

    private static readonly Random Rng = new();

    /// <summary>A new whole number from 0 (included) to int.MaxValue (excluded), in decimal.</summary>
    public static string CacheBreaker() => Rng.Next().ToString(CultureInfo.InvariantCulture);

    public static string ForVideo(NewsArticleInfo video) =>
        NetworkConstants.PLAYER_URL + string.Format(CultureInfo.InvariantCulture, NEW_VIDEO_URL,
            Escape(video.accountId), Escape(video.playerId), Escape(video.videoId), CacheBreaker());

    public static string ForWelcomeVideo(string videoId)
    {
        var settings = Pitvane.Engine.GameEngine.CurrentOrNull?.Settings;
        var account = settings?.Get(WelcomeAccountSetting, "pitvane") ?? "pitvane";
        var player = settings?.Get(WelcomePlayerSetting, "welcome") ?? "welcome";
        return NetworkConstants.PLAYER_URL + string.Format(CultureInfo.InvariantCulture, OLD_VIDEO_URL,
            Escape(account), Escape(player), Escape(videoId), CacheBreaker());
    }

    /// <summary>
    /// Whether <paramref name="address"/> may go to the browser as a player page: http or https on the configured
    /// player host and port. Anything else (another site, a file, a script) is refused.
    /// </summary>
    public static bool IsPlayerPage(string? address)
    {
        if (!Pitvane.Engine.WebAddressCheck.IsWebPage(address, out var page)) return false;
        if (!Uri.TryCreate(NetworkConstants.PLAYER_URL, UriKind.Absolute, out var player)) return false;
        return string.Equals(page!.Host, player.Host, StringComparison.OrdinalIgnoreCase) && page.Port == player.Port;
    }

    private static string Escape(string? field) => Uri.EscapeDataString(field ?? string.Empty);
}
