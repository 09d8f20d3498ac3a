namespace BF;

public partial class Archive
{
    /// <summary>A window over a file, with a handle of its own from the start.</summary>
    public sealed class PartialInputStream : WindowStream
    {
        public PartialInputStream(string file, long start, long length) : this(OpenForReading(file), start, length)
        {
        }

        /// <summary>Takes over an open stream.</summary>
        public PartialInputStream(Stream stream, long start, long length) : base(start, length)
        {
            Source = stream;
            stream.Position = start;
        }

        private protected override Stream Source { get; }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                Source.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>A window over a file that holds a handle only while it is in use, so thousands can be kept at hand.</summary>
    public sealed class DStream(string file, long start, long length) : WindowStream(start, length)
    {
        private FileStream? baseStream;

        private protected override Stream Source
        {
            get
            {
                if (baseStream is null)
                {
                    baseStream = OpenForReading(file);
                    baseStream.Position = ReadPosition;
                }

                return baseStream;
            }
        }

        /// <summary>Gives the handle back, as closing does. The next read goes on where the last one stopped.</summary>
        public void TryClose()
        {
            baseStream?.Dispose();
            baseStream = null;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                TryClose();
            base.Dispose(disposing);
        }
    }
}
