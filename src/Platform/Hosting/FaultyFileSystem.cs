namespace Platform;

/// <summary>
/// The machine's file system with a switchable fault, as a full, read-only or locked-down disk gives it:
/// for tests and for trying the game on a bad disk without one.
/// </summary>
public sealed class FaultyFileSystem : IFileSystem
{
    public enum Fault { None, NoSpace, ReadOnly, PermissionDenied }

    private readonly IFileSystem real = PhysicalFileSystem.Instance;

    public Fault Current { get; set; }

    public static Exception Make(Fault f) => f switch
    {
        Fault.NoSpace => new IOException("No space left on device", 28),
        Fault.ReadOnly => new IOException("Read-only file system", 30),
        _ => new UnauthorizedAccessException("Access to the path is denied."),
    };

    private void Check(bool writes)
    {
        if (writes && Current is Fault.ReadOnly or Fault.PermissionDenied) throw Make(Current);
    }

    public bool FileExists(string path) => real.FileExists(path);
    public bool DirectoryExists(string path) => real.DirectoryExists(path);
    public string ReadAllText(string path) => real.ReadAllText(path);
    public void CreateDirectory(string path) { if (!real.DirectoryExists(path)) Check(true); real.CreateDirectory(path); }

    public Stream Create(string path)
    {
        Check(true);
        return new GuardedStream(real.Create(path), this);
    }

    public void Move(string from, string to, bool overwrite) { Check(true); real.Move(from, to, overwrite); }
    public void MoveDirectory(string from, string to) { Check(true); real.MoveDirectory(from, to); }
    // A full disk still lets files be removed; a read-only one doesn't.
    public void Delete(string path) { Check(true); real.Delete(path); }

    /// <summary>Writes fail while the disk is full (the file is made, as on a real full disk, but stays short).</summary>
    private sealed class GuardedStream(Stream inner, FaultyFileSystem owner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (owner.Current != Fault.None) throw Make(owner.Current);
            inner.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
