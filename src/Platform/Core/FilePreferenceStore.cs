using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform;

/// <summary>
/// The store as one JSON file: {"key": {"int": 3}, "name": {"string": "x"}, "f": {"float": 0.5}}.
/// Saves write a temporary file, flush it to disk and rename it over the old one, so a crash or kill
/// leaves either the old file or the new one. The write runs on a background thread, one save after
/// another; a save that can't be written (full disk, read-only, no permission) keeps the old file,
/// removes its temporary file and is reported, and the next save tries again.
/// Loading keeps whatever entries can be read; a file with anything unreadable in it is moved aside
/// first so nothing of it is lost.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    private readonly Action<string>? report;
    private readonly IFileSystem fs;
    private readonly object saveGate = new();
    private Dictionary<string, PrefValue>? queued;
    // What the file is known to hold (read cleanly, or last written); null when unknown.
    private Dictionary<string, PrefValue>? onDisk;
    private bool writing;
    private string? failure;

    /// <summary>Test seam: called with the bytes written so far while saving; throwing simulates a kill.</summary>
    public Action<int>? WriteFault { get; set; }

    public FilePreferenceStore(string path, Action<string>? report = null, IFileSystem? fileSystem = null)
    {
        Path = path;
        this.report = report;
        fs = fileSystem ?? PhysicalFileSystem.Instance;
        Load();
    }

    public string Path { get; }

    /// <summary>Where an unreadable file was moved, if that happened at load.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Saves that could not be written since the store was made.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Saves written to disk since the store was made.</summary>
    public int WrittenSaves { get; private set; }

    private void Load()
    {
        if (fs.DirectoryExists(Path))
        {
            MoveAside(p => fs.MoveDirectory(Path, p), "it is a directory");
            return;
        }
        if (!fs.FileExists(Path)) return;
        var problems = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(fs.ReadAllText(Path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // The later of two entries with one key wins, as JSON readers usually do.
                if (!seen.Add(p.Name)) problems.Add($"'{p.Name}' appears twice");
                if (ReadEntry(p.Value) is { } v) values[p.Name] = v;
                else
                {
                    values.Remove(p.Name);
                    problems.Add($"entry '{p.Name}' is not a typed value");
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            values.Clear();
            MoveAside(p => fs.Move(Path, p, true), e.Message, "the game starts fresh");
            return;
        }
        if (problems.Count > 0)
            MoveAside(p => fs.Move(Path, p, true), string.Join("; ", problems), "the readable entries are kept");
        else onDisk = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
    }

    private static PrefValue? ReadEntry(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        PrefValue? found = null;
        var count = 0;
        foreach (var p in e.EnumerateObject())
        {
            count++;
            var v = p.Value;
            found = p.Name switch
            {
                "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => PrefValue.Of(i),
                "float" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) => PrefValue.Of(f),
                "string" when v.ValueKind == JsonValueKind.String => PrefValue.Of(v.GetString()!),
                _ => null,
            };
        }
        return count == 1 ? found : null;
    }

    private void MoveAside(Action<string> move, string reason, string outcome = "the game starts fresh")
    {
        var aside = Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try { move(aside); MovedAsidePath = aside; }
        catch (Exception e) when (FileErrors.IsDiskProblem(e)) { MovedAsidePath = null; }
        var where = MovedAsidePath != null ? $"it was moved to '{MovedAsidePath}'" : "it could not be moved aside";
        report?.Invoke($"The preference file '{Path}' could not be read ({reason}); {where} and {outcome}.");
    }

    protected override void Persist()
    {
        var snapshot = new Dictionary<string, PrefValue>(values, StringComparer.Ordinal);
        lock (saveGate)
        {
            // A save of what the file already holds (a quit with nothing changed) writes nothing.
            if (!writing && onDisk != null && SameValues(snapshot, onDisk)) return;
            // A save still waiting is replaced by this newer one: the file only ever moves forward.
            queued = snapshot;
            if (writing) return;
            writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteQueued(), null);
    }

    private static bool SameValues(Dictionary<string, PrefValue> a, Dictionary<string, PrefValue> b)
    {
        if (a.Count != b.Count) return false;
        foreach (var (k, v) in a)
            if (!b.TryGetValue(k, out var w) || !v.Equals(w)) return false;
        return true;
    }

    public override void Flush()
    {
        lock (saveGate)
            while (writing) Monitor.Wait(saveGate);
    }

    public override string? TakeSaveFailure()
    {
        lock (saveGate)
        {
            var f = failure;
            failure = null;
            return f;
        }
    }

    private void WriteQueued()
    {
        while (true)
        {
            Dictionary<string, PrefValue>? next;
            lock (saveGate)
            {
                next = queued;
                queued = null;
                if (next == null)
                {
                    writing = false;
                    Monitor.PulseAll(saveGate);
                    return;
                }
            }
            try
            {
                Write(next);
                lock (saveGate)
                {
                    WrittenSaves++;
                    onDisk = next;
                }
            }
            catch (Exception e)
            {
                // Anything thrown here would end the process from a pool thread.
                lock (saveGate)
                {
                    onDisk = null;
                    FailedSaves++;
                    failure = $"Saving the preferences to '{Path}' failed ({e.Message}); the last saved file is kept and the next save tries again.";
                }
            }
        }
    }

    private void Write(Dictionary<string, PrefValue> snapshot)
    {
        var bytes = Serialize(snapshot);
        var tmp = Path + ".tmp";
        try
        {
            fs.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using (var stream = fs.Create(tmp))
            {
                const int chunk = 4096;
                for (var off = 0; off < bytes.Length; off += chunk)
                {
                    WriteFault?.Invoke(off);
                    stream.Write(bytes, off, Math.Min(chunk, bytes.Length - off));
                }
                WriteFault?.Invoke(bytes.Length);
                if (stream is FileStream f) f.Flush(true);
                else stream.Flush();
            }
            fs.Move(tmp, Path, true);
        }
        catch
        {
            try { if (fs.FileExists(tmp)) fs.Delete(tmp); }
            catch (Exception e) when (FileErrors.IsDiskProblem(e)) { }
            throw;
        }
    }

    /// <summary>The file's text. A float that is not finite has no JSON form and is left out.</summary>
    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> snapshot)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (k, v) in snapshot)
            {
                if (v.Kind == 'f' && !float.IsFinite(v.Float)) continue;
                w.WriteStartObject(k);
                switch (v.Kind)
                {
                    case 'i': w.WriteNumber("int", v.Int); break;
                    case 'f': w.WriteNumber("float", v.Float); break;
                    default: w.WriteString("string", v.Text ?? ""); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
