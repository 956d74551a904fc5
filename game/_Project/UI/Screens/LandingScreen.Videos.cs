using System.Collections;
using System.Text.Json;
using Mireth.Project.Managers;
using Mireth.Project.Models;
using Pitvane.Engine;

namespace Mireth.Project.UI.Screens;

public partial class LandingScreen
{
    /// <summary>Largest feed document read; a list of videos is a few kilobytes.</summary>
    public const long MaxFeedBytes = 2 * 1024 * 1024;

    private static readonly JsonSerializerOptions FeedJson = new() { IncludeFields = true };

    /// <summary>Fetches the video feed, hands it to the content store and puts its first video on the home tile.</summary>
    internal IEnumerator LoadVideos()
    {
        var request = WebRequest.Get(StaticAssets.VideoFeedBaseUrl() + StaticAssets.NewVideoFeedPath());
        request.MaxDownloadBytes = MaxFeedBytes;
        request.Send();
        yield return request;
        try
        {
            if (request.HasError) throw new InvalidOperationException($"the feed request failed ({request.StatusCode} {request.Error})");
            var text = request.Text;
            if (string.IsNullOrEmpty(text)) throw new InvalidOperationException("the feed is empty");
            var feed = JsonSerializer.Deserialize<NewsArticles>(text, FeedJson);
            GameController.Instance.DataManager?.SetNewsArticles(feed);
            _landingScene3DController?.SetupVideoThumbnail();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Error("[MainMenuScreen] Could not load video feed. Error=" + e.Message);
        }
        finally
        {
            request.Dispose();
        }
    }
}
