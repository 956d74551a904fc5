/*
 * Builds the complete HTML of the player page, or of its not-found variant, as a string for the
 * request handler to send. Both renderers start with AppendHead, which leaves the body element
 * open, and then append their own content and the closing tags.
 */
using System.Text;
using System.Text.Encodings.Web;
using Pitvane.LeagueServer.Content;

namespace Pitvane.LeagueServer.Web;

/// <summary>The video player's page: the video's poster and title. Every field is HTML-encoded.</summary>
internal static class PlayerPage
{
    /// <summary>
    /// Must stay in step with the markup: the inline style block needs 'unsafe-inline', the poster
    /// loads because it comes from the same origin, and scripts are blocked by the 'none' default.
    /// </summary>
    public const string ContentSecurityPolicy = "default-src 'none'; img-src 'self'; style-src 'unsafe-inline'";

    public static string Render(VideoRecord video)
    {
        HtmlEncoder html = HtmlEncoder.Default;
        var page = new StringBuilder(2048);
        AppendHead(page, video.Name);
        // The slash makes the site-relative image path start at the root; without it the browser
        // would resolve the path below the page's own account and player segments.
        page.Append("<main>\n<div class=\"screen\"><img src=\"/")
            .Append(html.Encode(video.Image))
            .Append("\" alt=\"\"><span class=\"play\" aria-hidden=\"true\"></span></div>\n<h1>")
            .Append(html.Encode(video.Name))
            .Append("</h1>\n<p class=\"meta\">Video ")
            .Append(html.Encode(video.VideoId))
            .Append(" &middot; player ")
            .Append(html.Encode(video.PlayerId))
            .Append("</p>\n</main>\n</body>\n</html>\n");
        return page.ToString();
    }

    /// <summary>
    /// The id comes straight from the query string, so it must be encoded before it goes into the
    /// markup.
    /// </summary>
    public static string RenderNotFound(string videoId)
    {
        var page = new StringBuilder(1024);
        AppendHead(page, "Video not found");
        page.Append("<main>\n<h1>Video not found</h1>\n<p class=\"meta\">No video with the id &quot;")
            .Append(HtmlEncoder.Default.Encode(videoId))
            .Append("&quot;.</p>\n</main>\n</body>\n</html>\n");
        return page.ToString();
    }

    private static void AppendHead(StringBuilder page, string title)
    {
        // The -48px margin centres the 96px play disc on the poster. Its triangle is 40px tall, so
        // a top of 28px leaves 28px below it as well.
        page.Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n<title>")
            .Append(HtmlEncoder.Default.Encode(title))
            .Append(" - Torvex Video</title>\n<style>\n")
            .Append("body{margin:0;background:#0B1F3A;color:#FFFFFF;font-family:'DejaVu Sans',sans-serif}\n")
            .Append("main{max-width:960px;margin:0 auto;padding:32px}\n")
            .Append(".screen{position:relative;border-radius:16px;overflow:hidden;background:#12425B;box-shadow:0 4px 12px rgba(0,0,0,.35)}\n")
            .Append(".screen img{display:block;width:100%;height:auto}\n")
            .Append(".play{position:absolute;left:50%;top:50%;width:96px;height:96px;margin:-48px;border-radius:50%;background:#FBDC1C}\n")
            .Append(".play::after{content:'';position:absolute;left:38px;top:28px;border-style:solid;border-width:20px 0 20px 32px;border-color:transparent transparent transparent #0B1F3A}\n")
            .Append("h1{font-size:40px;margin:24px 0 8px}\n.meta{font-size:22px;color:#BBBBBB}\n")
            .Append("</style>\n</head>\n<body>\n");
    }
}
