namespace Platform;

/// <summary>
/// The few file operations the engine's stores and log use, so tests can run them on a disk that is
/// full, read-only or refuses permission without needing one.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);
    bool DirectoryExists(string path);
    string ReadAllText(string path);
    void CreateDirectory(string path);
    /// <summary>A new or truncated file opened for writing.</summary>
    Stream Create(string path);
    void Move(string from, string to, bool overwrite);
    void MoveDirectory(string from, string to);
    void Delete(string path);
}

/// <summary>The machine's own file system.</summary>
public sealed class PhysicalFileSystem : IFileSystem
{
    public static readonly PhysicalFileSystem Instance = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);
    public string ReadAllText(string path) => File.ReadAllText(path, System.Text.Encoding.UTF8);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
    // Unbuffered: a failed write loses only its own bytes and leaves the stream usable.
    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1);
    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void MoveDirectory(string from, string to) => Directory.Move(from, to);
    public void Delete(string path) => File.Delete(path);
}

public static class FileErrors
{
    /// <summary>The failures a full, read-only or locked-down disk gives.</summary>
    public static bool IsDiskProblem(Exception e) => e is IOException or UnauthorizedAccessException;
}
