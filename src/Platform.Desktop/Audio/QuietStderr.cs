using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Points the process's native error stream at /dev/null for a moment. Opening a sound device on a
/// machine without one makes the system sound library print dozens of lines of its own; the backend
/// reports the outcome in one line instead. Does nothing where it cannot (not Linux, no libc).
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;
    private readonly int saved = -1;

    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var sink = Open("/dev/null", WriteOnly);
            if (sink < 0) return;
            saved = Dup(StderrFd);
            if (saved >= 0 && Dup2(sink, StderrFd) < 0) { Close(saved); saved = -1; }
            Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        Dup2(saved, StderrFd);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
