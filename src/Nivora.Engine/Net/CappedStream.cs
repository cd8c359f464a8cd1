/*
 * Wraps a source stream for forward reading only, and counts each read against what is left of the
 * limit. A stop disposes the source from outside, and Read turns the resulting failure into a
 * cancellation. Disposing this stream ends only the registration; the source stays with its owner.
 */
namespace Nivora.Engine.Net;

/// <summary>
/// An answer's body for a reader that takes it as it comes: it ends the answer once it passes its limit, and a stop cuts a read
/// that is waiting for a slow server.
/// </summary>
sealed class CappedStream : Stream
{
    readonly Stream source;
    readonly CancellationToken stop;
    readonly CancellationTokenRegistration cut;
    long left;

    public CappedStream(Stream source, long limit, CancellationToken stop)
    {
        (this.source, left, this.stop) = (source, limit, stop);
        cut = stop.Register(source.Dispose);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int count;
        try
        {
            stop.ThrowIfCancellationRequested();
            count = source.Read(buffer);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Asked first, because a read cut by the stop fails just like a lost connection.
            stop.ThrowIfCancellationRequested();
            throw new HttpRequestException(HttpRequestError.ResponseEnded);
        }

        // Exactly the limit passes: of 100, reads of 60 and 40 leave 0, and one more byte throws.
        // This stays outside the try, whose filter would catch the exception as an IOException and
        // report a broken connection.
        if ((left -= count) < 0)
            throw new AnswerTooLargeException("the answer is too large");
        return count;
    }

    public override void Flush() => source.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            cut.Dispose();
        base.Dispose(disposing);
    }
}
