using Mireth.Project.Defines;
using Mireth.Project.Models;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane;

/// <summary>
/// Unless a content server is named (PITVANE_CONTENT_URL), the app serves the sample league itself on a free
/// loopback port and points the content, site and player addresses at it.
/// </summary>
internal static class LeagueHosting
{
    public static SampleLeagueServer? StartIfNeeded(EngineSettings settings)
    {
        if (!string.IsNullOrEmpty(settings.Get(NetworkConstants.ContentUrlSetting))) return null;
        var server = SampleLeagueServer.StartAsync(0).GetAwaiter().GetResult();
        settings.Set(NetworkConstants.ContentUrlSetting, server.BaseAddress.AbsoluteUri);
        settings.Set(NetworkConstants.SiteUrlSetting, server.SiteBaseAddress.AbsoluteUri);
        settings.Set(NetworkConstants.PlayerUrlSetting, server.PlayerBaseAddress.AbsoluteUri);
        // The welcome video is the sample league's own, held by its account and player.
        settings.Set(NetworkConstants.WelcomeVideoSetting, LeagueContent.WelcomeVideoId);
        settings.Set(VideoPlayerAddress.WelcomeAccountSetting, LeagueContent.VideoAccountId);
        settings.Set(VideoPlayerAddress.WelcomePlayerSetting, LeagueContent.VideoPlayerId);
        return server;
    }
}
