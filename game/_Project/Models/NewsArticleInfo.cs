using Mireth.Project.Managers;

namespace Mireth.Project.Models;

/// <summary>One video of the feed.</summary>
public struct NewsArticleInfo
{
    public string? name;
    public string? image;
    public string? videoId;
    public string? accountId;
    public string? playerId;

    /// <summary>The thumbnail's absolute address, or null without an image path (or with one that leaves the site).</summary>
    public readonly Uri? ImageUrl
    {
        get
        {
            if (string.IsNullOrEmpty(image)) return null;
            return SafePaths.JoinUnderBase(StaticAssets.VideoFeedBaseUrl(), image);
        }
    }
}
