/*
 * Simulates a disk that fails at creation or partway through a file, at a point the test picks by
 * byte count. Create asks the fault first and then wraps the real stream in a FailingStream, which
 * asks again after each small piece it writes. The bytes written before a failure stay in the real
 * file.
 */
using Frolicorb.Platform.Storage;

namespace Frolicorb.Tests.TestSupport;

/// <summary>A disk that refuses writes: <paramref name="fault"/> gets the bytes written so far and may give the error.</summary>
public sealed class FailingDisk(Func<long, Exception?> fault) : SaveDisk
{
    public override Stream Create(string path)
    {
        // Asked before the file is created, so a refusal here creates nothing.
        if (fault(0) is { } refused) throw refused;
        return new FailingStream(base.Create(path), fault);
    }

    /// <summary>Writes through to the real temporary file until the fault says the disk is full.</summary>
    private sealed class FailingStream(Stream inner, Func<long, Exception?> fault) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Writes at most 10 bytes at a time, then calls itself for the rest. On an empty file, 25
        /// bytes ask the fault at 10, 20 and 25; an error at 20 leaves 20 bytes flushed.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            int room = (int)Math.Min(count, 10);
            inner.Write(buffer, offset, room);
            inner.Flush();
            if (fault(inner.Length) is { } full) throw full;
            if (room < count) Write(buffer, offset + room, count - room);
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
