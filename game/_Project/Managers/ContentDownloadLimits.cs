namespace Mireth.Project.Managers;

/// <summary>
/// How long the content update waits on the content server, and how many pictures it asks for at once. A picture
/// that misses these bounds keeps its earlier file (or its stand-in) and is asked for again on the next start.
/// </summary>
public sealed record ContentDownloadLimits
{
    /// <summary>Pictures asked for at once; the sample league and real content servers both serve in parallel.</summary>
    public int PicturesInFlight { get; init; } = 6;

    /// <summary>Longest silence of the server during one request (connecting, the answer's head, each part of its body).</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Longest the content document may take, however steadily it trickles in.</summary>
    public TimeSpan DocumentTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Longest one picture may take.</summary>
    public TimeSpan PictureTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Longest all the pictures of one start may take; what is left then waits for the next start.</summary>
    public TimeSpan PicturesTimeout { get; init; } = TimeSpan.FromSeconds(30);

    public static ContentDownloadLimits Default { get; } = new();
}
