/*
 * Wraps a request body so that its upload can be followed. On serializing, the whole inner body is
 * read into memory and written in slices, with a report after each. The wrapper owns the inner
 * body and disposes it.
 */
using System.Net;
using System.Threading;

namespace Velmora.Foundation.Rest;

/// <summary>Sends another body piece by piece and reports, on the sending thread, the fraction sent.</summary>
internal sealed class ProgressContent : HttpContent
{
    private const int PIECE_SIZE = 16 * 1024;

    private readonly HttpContent inner;
    private readonly Action<float> report;

    public ProgressContent(HttpContent inner, Action<float> report)
    {
        this.inner = inner;
        this.report = report;
        // A multipart type names the boundary between its parts, so the receiver needs it
        // unchanged.
        Headers.ContentType = inner.Headers.ContentType;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        var bytes = await inner.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        for (var sent = 0; sent < bytes.Length;)
        {
            var piece = bytes.AsMemory(sent, Math.Min(PIECE_SIZE, bytes.Length - sent));
            await stream.WriteAsync(piece, cancellationToken).ConfigureAwait(false);
            sent += piece.Length;
            // A body of 40,000 bytes reports 0.4096, 0.8192 and 1. An empty one never enters the
            // loop, so nothing is reported or divided by zero.
            report((float)sent / bytes.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = inner.Headers.ContentLength ?? -1;
        return length >= 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
