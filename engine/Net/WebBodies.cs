/*
 * Turns form fields or sections into a complete in-memory body, returned with the content type
 * that describes it. UrlEncoded joins escaped pairs, while Multipart frames the bytes of each
 * section between boundary lines. The two returned values must be sent together, since the
 * multipart content type names the boundary used inside that body.
 */
using System.Text;

namespace Pitvane.Engine;

/// <summary>Encoders of request bodies.</summary>
public static class WebBodies
{
    /// <summary>Fields as application/x-www-form-urlencoded.</summary>
    public static (byte[] Body, string ContentType) UrlEncoded(IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        var sb = new StringBuilder();
        foreach (var kv in fields)
        {
            // Pairs after the first need a separator: a = "1 2" and b = "x&y" give
            // a=1%202&b=x%26y. A null value is sent as an empty one.
            if (sb.Length > 0) sb.Append('&');
            sb.Append(Uri.EscapeDataString(kv.Key)).Append('=').Append(Uri.EscapeDataString(kv.Value ?? string.Empty));
        }
        return (Encoding.UTF8.GetBytes(sb.ToString()), "application/x-www-form-urlencoded");
    }

    /// <summary>Sections as multipart/form-data with a fresh boundary.</summary>
    public static (byte[] Body, string ContentType) Multipart(IReadOnlyList<MultipartFormSection> sections)
    {
        ArgumentNullException.ThrowIfNull(sections);
        // The receiver splits the body on this string, so it is random: a fixed one could turn up
        // inside a section's data.
        var boundary = "----pitvane" + Guid.NewGuid().ToString("N");
        using var ms = new MemoryStream();
        void Write(string s)
        {
            var b = Encoding.UTF8.GetBytes(s);
            ms.Write(b, 0, b.Length);
        }
        for (int i = 0; i < sections.Count; i++)
        {
            var s = sections[i];
            Write("--" + boundary + "\r\n");
            Write("Content-Disposition: form-data; name=\"" + Quote(s.Name) + "\"");
            if (s.FileName is not null) Write("; filename=\"" + Quote(s.FileName) + "\"");
            Write("\r\nContent-Type: " + s.ContentType + "\r\n\r\n");
            ms.Write(s.Data, 0, s.Data.Length);
            // This break belongs to the boundary that follows, not to the data; without it the
            // boundary would not start a line.
            Write("\r\n");
        }
        Write("--" + boundary + "--\r\n");
        return (ms.ToArray(), "multipart/form-data; boundary=" + boundary);
    }

    // Quotes and line breaks in a name would end the header early.
    private static string Quote(string s) =>
        s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal)
         .Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
}
