namespace Mireth.Project.Models;

/// <summary>The video feed's root object.</summary>
public struct NewsArticles
{
    public bool success;
    public int results;
    public int total;
    public NewsArticleInfo[]? videos;
}
