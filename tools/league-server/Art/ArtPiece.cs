using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>
/// A picture described by value: two equal pieces draw the same pixels, which lets the renderer
/// share one encoded PNG between versions of the league.
/// </summary>
internal abstract record ArtPiece(int Width, int Height)
{
    public abstract void Draw(SKCanvas canvas);
}
