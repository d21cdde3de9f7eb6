using System.Text;

namespace Platform;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine log: console and a file in the data directory, buffered and flushed once a frame so a
/// line written every physics step costs a string append. Tests read <see cref="Entries"/>.
/// Logging never throws into the game: a log file that can't be written (full disk, read-only) is
/// counted, reported once on the console, and the log goes on in memory and on the console.
/// </summary>
public sealed class Logger : IDisposable
{
    /// <summary>Text waiting for a file that keeps failing is dropped past this size.</summary>
    private const int MaxPendingFileChars = 1 << 20;

    private readonly bool toConsole;
    private readonly StringBuilder pendingConsole = new();
    private readonly StringBuilder pendingFile = new();
    private readonly TextWriter problems;
    private Stream? file;
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();
    private bool fileProblemReported;

    /// <param name="problems">Where the one report of a failing log file goes (the console's error stream).</param>
    public Logger(bool toConsole, string? dataDirectory, IFileSystem? fileSystem = null, TextWriter? problems = null)
    {
        this.toConsole = toConsole;
        this.problems = problems ?? Console.Error;
        if (dataDirectory != null)
        {
            var fs = fileSystem ?? PhysicalFileSystem.Instance;
            try
            {
                fs.CreateDirectory(dataDirectory);
                file = fs.Create(Path.Combine(dataDirectory, "player.log"));
            }
            catch (Exception e) when (FileErrors.IsDiskProblem(e))
            {
                file = null;
                ReportFileProblem(e);
            }
        }
    }

    /// <summary>Turns all logging off, as a release build may.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Entries kept in memory (the most recent 20,000) for tests and the overlay.</summary>
    public IReadOnlyList<LogEntry> Entries { get { lock (gate) return entries.ToArray(); } }

    /// <summary>Writes to the log file that failed (each failed flush counts once).</summary>
    public int FileWriteFailures { get; private set; }

    public event Action<LogEntry>? Logged;

    public int CurrentFrame { get; set; }

    /// <summary>
    /// Debug lines (a line per stamp or fill) stay in <see cref="Entries"/> but reach the console and the
    /// file only when <see cref="WriteDebug"/> is on.
    /// </summary>
    public bool WriteDebug { get; set; }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");
    public void Warning(object? message) => Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public void Error(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    public void Exception(Exception e, string? where = null)
        => Write(LogLevel.Exception, where == null ? e.ToString() : $"{where}: {e}");

    public void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        var entry = new LogEntry(level, message, CurrentFrame);
        lock (gate)
        {
            entries.Add(entry);
            if (entries.Count > 20000) entries.RemoveRange(0, 5000);
            if (level != LogLevel.Debug || WriteDebug)
            {
                var prefix = level switch { LogLevel.Debug => "[debug] ", LogLevel.Info => "", LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "[exception] " };
                if (toConsole) pendingConsole.Append(prefix).Append(message).Append('\n');
                if (file != null)
                {
                    if (pendingFile.Length > MaxPendingFileChars) pendingFile.Clear();
                    pendingFile.Append(prefix).Append(message).Append('\n');
                }
            }
        }
        Logged?.Invoke(entry);
        if (level >= LogLevel.Error) Flush();
    }

    public bool Contains(string text) { lock (gate) return entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal)); }

    public void Clear() { lock (gate) entries.Clear(); }

    internal void EndFrame()
    {
        CurrentFrame++;
        Flush();
    }

    public void Flush()
    {
        lock (gate)
        {
            if (pendingConsole.Length > 0)
            {
                try { Console.Out.Write(pendingConsole.ToString()); }
                catch (IOException) { } // a closed console pipe must not stop the game
                pendingConsole.Clear();
            }
            if (file == null || pendingFile.Length == 0) return;
            var bytes = Encoding.UTF8.GetBytes(pendingFile.ToString());
            pendingFile.Clear();
            try
            {
                file.Write(bytes);
                file.Flush();
            }
            catch (Exception e) when (FileErrors.IsDiskProblem(e) || e is ObjectDisposedException or NotSupportedException)
            {
                // The lines stay in memory and on the console; the file is tried again next frame.
                FileWriteFailures++;
                ReportFileProblem(e);
            }
        }
    }

    private void ReportFileProblem(Exception e)
    {
        if (fileProblemReported) return;
        fileProblemReported = true;
        try { problems.WriteLine($"[warning] The log file can't be written ({e.Message}); the log goes on without it."); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            try { file?.Dispose(); }
            catch (Exception e) when (FileErrors.IsDiskProblem(e)) { FileWriteFailures++; ReportFileProblem(e); }
            file = null;
        }
    }
}

/// <summary>The current world's log, for game code.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current.Log.Info(message);
    public static void LogWarning(object? message) => World.Current.Log.Warning(message);
    public static void LogError(object? message) => World.Current.Log.Error(message);
    public static void LogException(Exception e) => World.Current.Log.Exception(e);
    public static void LogFormat(string format, params object?[] args) => World.Current.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    public static void LogErrorFormat(string format, params object?[] args) => World.Current.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));
    public static bool LogEnabled { get => World.Current.Log.Enabled; set => World.Current.Log.Enabled = value; }
}
