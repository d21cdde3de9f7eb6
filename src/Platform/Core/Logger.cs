using System.Text;

namespace Platform;

public enum LogLevel { Debug, Info, Warning, Error, Exception }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine log: console and a file in the data directory, buffered and flushed once a frame so a
/// line written every physics step costs a string append. Tests read <see cref="Entries"/>.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly bool toConsole;
    private readonly StringBuilder pendingConsole = new();
    private StreamWriter? file;
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();

    public Logger(bool toConsole, string? dataDirectory)
    {
        this.toConsole = toConsole;
        if (dataDirectory != null)
        {
            try
            {
                Directory.CreateDirectory(dataDirectory);
                file = new StreamWriter(new FileStream(Path.Combine(dataDirectory, "player.log"), FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
            }
            catch (IOException) { file = null; }
            catch (UnauthorizedAccessException) { file = null; }
        }
    }

    /// <summary>Turns all logging off, as a release build may.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Entries kept in memory (the most recent 20,000) for tests and the overlay.</summary>
    public IReadOnlyList<LogEntry> Entries { get { lock (gate) return entries.ToArray(); } }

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
                file?.Write(prefix);
                file?.WriteLine(message);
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
                Console.Out.Write(pendingConsole.ToString());
                pendingConsole.Clear();
            }
            try { file?.Flush(); } catch (IOException) { }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate) { file?.Dispose(); file = null; }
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
