/*
 * Streams a request body to the HTTP stack in 16 KB pieces and reports the size of each written
 * piece through the callback, from which WebRequest adds up its sent bytes.
 */
using System.Net;

namespace Pitvane.Engine;

/// <summary>A byte body written in chunks so that upload progress can be counted.</summary>
internal sealed class UploadContent(byte[] data, Action<int> sent) : HttpContent
{
    private const int ChunkSize = 16 * 1024;

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        for (int offset = 0; offset < data.Length; offset += ChunkSize)
        {
            // The last piece is whatever remains: 40000 bytes go out as 16384, 16384 and 7232.
            var n = Math.Min(ChunkSize, data.Length - offset);
            await stream.WriteAsync(data.AsMemory(offset, n), cancellationToken).ConfigureAwait(false);
            sent(n);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        // A known length lets the request carry Content-Length.
        length = data.LongLength;
        return true;
    }
}
