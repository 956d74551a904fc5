using System.Collections.Concurrent;
using SkiaSharp;

namespace Pitvane.LeagueServer.Art;

/// <summary>Draws pictures on first request and keeps the encoded PNG in memory.</summary>
internal static class ArtRenderer
{
    private static readonly ConcurrentDictionary<ArtPiece, Lazy<byte[]>> Cache = new();

    public static byte[] GetPng(ArtPiece piece) =>
        Cache.GetOrAdd(piece, static p => new Lazy<byte[]>(() => Render(p), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Draws without the cache (the determinism checks compare two fresh drawings).</summary>
    public static byte[] Render(ArtPiece piece)
    {
        var info = new SKImageInfo(piece.Width, piece.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            piece.Draw(canvas);
            canvas.Flush();
        }

        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
