/*
 * Checks the video feed, its thumbnails and the HTML player page, using one server shared through
 * the class fixture. Most tests read the feed first and use its records to build the next address,
 * so they follow the same path as a client that lists videos and then opens one. The player page
 * is tested both for videos it knows and for hostile or mismatched ids, with attention to how text
 * is escaped in the HTML.
 */
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pitvane.LeagueServer.Tests;

public sealed class FeedAndPlayerTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// The caller must dispose the document, and only after it has finished with the elements taken
    /// from it.
    /// </summary>
    private async Task<JsonDocument> FetchFeedAsync()
    {
        using HttpResponseMessage response = await fixture.Http.GetAsync(fixture.Server.FeedAddress);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        return JsonDocument.Parse(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>
    /// Only the video id is escaped; account and player go in as given and must already fit a path
    /// segment. The leading slash makes the path start at the host's root, whatever path the base
    /// address has.
    /// </summary>
    private Uri PlayerAddress(string account, string player, string videoId) =>
        new(fixture.Server.PlayerBaseAddress,
            $"/{account}/{player}_default/index.html?videoId={Uri.EscapeDataString(videoId)}&cache=12345");

    [Fact]
    public async Task Feed_lives_at_the_site_root_with_its_record_shape()
    {
        // The readers keep only the scheme and host of the site's address.
        Assert.Equal("/", fixture.Server.SiteBaseAddress.AbsolutePath);
        Assert.Equal(new Uri(fixture.Server.SiteBaseAddress, "json/tpv_videos-bc"), fixture.Server.FeedAddress);

        using JsonDocument feed = await FetchFeedAsync();
        JsonElement root = feed.RootElement;
        Json.AssertKeys(root, "success", "results", "total", "videos");
        Assert.True(root.GetProperty("success").GetBoolean());
        Assert.Equal(12, root.GetProperty("videos").GetArrayLength());
        // The stated total has to agree with the number of records, so the two must change
        // together.
        Assert.Equal(12, root.GetProperty("total").GetInt32());
        var ids = new HashSet<string>();
        foreach (JsonElement video in root.GetProperty("videos").EnumerateArray())
        {
            Json.AssertKeys(video, "name", "image", "videoId", "accountId", "playerId");
            Assert.True(ids.Add(video.GetProperty("videoId").GetString()!));
            // The image path is relative. It is joined to a base that already ends in "/", so a
            // leading slash would give a double one.
            Assert.False(video.GetProperty("image").GetString()!.StartsWith('/'));
        }
    }

    [Fact]
    public async Task Every_thumbnail_answers_with_a_png()
    {
        using JsonDocument feed = await FetchFeedAsync();
        foreach (JsonElement video in feed.RootElement.GetProperty("videos").EnumerateArray())
        {
            // The thumbnail's address is the site's base followed directly by "image".
            var address = new Uri(fixture.Server.SiteBaseAddress.AbsoluteUri + video.GetProperty("image").GetString());
            using HttpResponseMessage response = await fixture.Http.GetAsync(address);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
            Png.AssertSignature(await response.Content.ReadAsByteArrayAsync(), address.AbsolutePath);
        }
    }

    [Fact]
    public async Task Player_page_shows_the_video_with_every_field_escaped()
    {
        using JsonDocument feed = await FetchFeedAsync();
        // Default leaves ValueKind as Undefined. If no name in the feed contains "<", the check
        // after the loop fails with a clear cause instead of a later read throwing.
        JsonElement tricky = default;
        foreach (JsonElement video in feed.RootElement.GetProperty("videos").EnumerateArray())
        {
            if (video.GetProperty("name").GetString()!.Contains('<'))
            {
                tricky = video;
            }
        }

        Assert.Equal(JsonValueKind.Object, tricky.ValueKind);
        string name = tricky.GetProperty("name").GetString()!;
        // Built from the record's own three ids, since the page is served only when they belong
        // together.
        Uri address = PlayerAddress(tricky.GetProperty("accountId").GetString()!, tricky.GetProperty("playerId").GetString()!,
            tricky.GetProperty("videoId").GetString()!);
        Assert.Equal("http", address.Scheme);
        using HttpResponseMessage response = await fixture.Http.GetAsync(address);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        // GetValues throws when the header is missing, so this line checks both that the policy is
        // there and that it blocks everything by default.
        Assert.Contains("default-src 'none'", string.Join(";", response.Headers.GetValues("Content-Security-Policy")));
        string html = await response.Content.ReadAsStringAsync();
        // The name contains "<", so its encoded and raw forms differ: "<Live>" has to appear as
        // "&lt;Live&gt;". The encoded form must be present and the raw one absent.
        Assert.Contains(HtmlEncoder.Default.Encode(name), html);
        Assert.DoesNotContain(name, html);
        Assert.DoesNotContain("<Live>", html);
        Assert.Contains(tricky.GetProperty("image").GetString()!, html);
    }

    [Theory]
    [InlineData("<script>alert(1)</script>")]
    [InlineData("\"><img src=x onerror=alert(1)>")]
    [InlineData("")]
    public async Task Player_page_of_an_unknown_video_is_not_found_and_escapes_the_id(string videoId)
    {
        using HttpResponseMessage response = await fixture.Http.GetAsync(PlayerAddress("7010000001", "Rk4Vn2Qe", videoId));
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        string html = await response.Content.ReadAsStringAsync();
        Assert.Contains("Video not found", html);
        Assert.DoesNotContain("<script>", html);
        // The not-found page has no picture of its own, so any "<img" in it could only come from
        // the id in the address.
        Assert.DoesNotContain("<img", html);
        // The id is shown back to the reader, but only encoded; the first row's id begins
        // "&lt;script&gt;" in the page.
        Assert.Contains(HtmlEncoder.Default.Encode(videoId), html);
    }

    [Fact]
    public async Task Player_page_needs_the_videos_own_account_and_player()
    {
        using JsonDocument feed = await FetchFeedAsync();
        // All three requests use this video's real id and change at most one other part, so a 404
        // can only come from the account or the player that was swapped.
        JsonElement video = feed.RootElement.GetProperty("videos")[0];
        string id = video.GetProperty("videoId").GetString()!;
        using HttpResponseMessage wrongAccount = await fixture.Http.GetAsync(PlayerAddress("999", video.GetProperty("playerId").GetString()!, id));
        using HttpResponseMessage wrongPlayer = await fixture.Http.GetAsync(PlayerAddress(video.GetProperty("accountId").GetString()!, "other", id));
        using HttpResponseMessage right = await fixture.Http.GetAsync(PlayerAddress(video.GetProperty("accountId").GetString()!, video.GetProperty("playerId").GetString()!, id));
        Assert.Equal(HttpStatusCode.NotFound, wrongAccount.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, wrongPlayer.StatusCode);
        Assert.Equal(HttpStatusCode.OK, right.StatusCode);
    }

    [Fact]
    public async Task Welcome_video_plays_on_the_player_page_but_is_not_in_the_feed()
    {
        // The address comes from constants because this video has no feed record to read it from.
        Uri address = PlayerAddress(LeagueContent.VideoAccountId, LeagueContent.VideoPlayerId, LeagueContent.WelcomeVideoId);
        using HttpResponseMessage response = await fixture.Http.GetAsync(address);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Contains("Welcome to Torvex", await response.Content.ReadAsStringAsync());
        // Searches the raw feed text, so the id may not turn up in any field, not just in videoId.
        Assert.DoesNotContain(LeagueContent.WelcomeVideoId, LeagueContent.GetFeedText());
        // Although unlisted, the video still has a thumbnail, found under the usual pattern of
        // folder, video id and ".png".
        Assert.True(LeagueContent.TryGetThumbnail(1, "images/videos/" + LeagueContent.WelcomeVideoId + ".png", out byte[] png));
        Png.AssertSignature(png, "welcome thumbnail");
    }
}
