/*
 * Checks how the video feed turns into addresses. JSON is deserialized into the feed models, and
 * an item then yields a thumbnail URL itself or a player page URL through VideoPlayerAddress. Both
 * take their base from engine settings, so those tests create a HeadlessHost with the setting
 * first and keep it alive while addresses are built.
 */
using System.Text.Json;
using Mireth.Project.Defines;
using Mireth.Project.Models;
using Pitvane.Engine;

namespace Pitvane.Game.Tests.Content;

public class VideoFeedTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Mapper = new() { IncludeFields = true };

    [Fact]
    public void The_feed_maps_by_member_name_and_ignores_unknown_or_missing_members()
    {
        var feed = JsonSerializer.Deserialize<NewsArticles>(
            "{\"videos\":[{\"name\":\"Lap\",\"image\":\"a/b.jpg\",\"videoId\":\"9\",\"accountId\":\"acc\",\"playerId\":\"pl\",\"extra\":1}]}", Mapper);
        Assert.False(feed.success);
        Assert.Equal(0, feed.total);
        var v = Assert.Single(feed.videos!);
        Assert.Equal("Lap", v.name);
        Assert.Equal("9", v.videoId);
    }

    [Fact]
    public void Thumbnails_join_the_site_base_with_one_slash_and_refuse_other_hosts()
    {
        using var host = new HeadlessHost(configure: s => s.Set(NetworkConstants.SiteUrlSetting, "https://www.league.example/videos/"));
        // Only the scheme and host of the base survive: its /videos/ path is dropped before
        // a/b.jpg is joined.
        Assert.Equal("https://www.league.example/a/b.jpg", new NewsArticleInfo { image = "a/b.jpg" }.ImageUrl!.AbsoluteUri);
        Assert.Null(new NewsArticleInfo { image = "" }.ImageUrl);
        // Two leading slashes start a reference that names its own host, so it must give null
        // rather than a URL.
        Assert.Null(new NewsArticleInfo { image = "//evil.example/x.jpg" }.ImageUrl);
    }

    [Fact]
    public void Player_pages_escape_the_feed_and_differ_only_in_the_cache_number()
    {
        using var host = new HeadlessHost(configure: s => s.Set(NetworkConstants.PlayerUrlSetting, "http://players.example"));
        var video = new NewsArticleInfo { accountId = "acc", playerId = "pl", videoId = "v1&admin=1" };
        var a = VideoPlayerAddress.ForVideo(video);
        var b = VideoPlayerAddress.ForVideo(video);
        // %26 and %3D are the escaped & and =, which keeps the whole id inside the videoId
        // parameter.
        Assert.StartsWith("http://players.example/acc/pl_default/index.html?videoId=v1%26admin%3D1&cache=", a);
        Assert.Equal(a[..a.IndexOf("cache=", StringComparison.Ordinal)], b[..b.IndexOf("cache=", StringComparison.Ordinal)]);
        var hostile = VideoPlayerAddress.ForVideo(new NewsArticleInfo { accountId = "../../x", playerId = "p", videoId = "1" });
        Assert.DoesNotContain("../", hostile);
    }
}
