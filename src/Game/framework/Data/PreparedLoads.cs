using System.Text;
using System.Text.Json;
using Platform;

namespace Game.Framework;

/// <summary>
/// Stored records decoded on a worker ahead of the scene that loads them. A long profile takes
/// hundreds of milliseconds to decode; the loading screen starts the decode while its bar runs, so
/// the data manager of the next scene finds the record ready instead of decoding it in its first frame.
/// A prepared record is used only for the very text it was decoded from, and only once.
/// </summary>
public sealed class PreparedLoads
{
    private static readonly UTF8Encoding strictUtf8 = new(false, true);

    private readonly Dictionary<string, Entry> entries = new();

    public PreparedLoads(World world)
    {
    }

    /// <summary>Records decoded on the caller's (main) thread, because none was prepared from their text.</summary>
    public int DecodedHere { get; private set; }

    /// <summary>Records whose decode was started on a worker.</summary>
    public int DecodedAhead { get; private set; }

    /// <summary>Starts decoding the text now stored under the key; a text already being decoded is not started again.</summary>
    public void Prepare<T>(World world, string key) where T : class, new()
    {
        var text = world.Preferences.GetString(key, "");
        if (text.Length == 0) return;
        if (entries.TryGetValue(key, out var old) && old.Type == typeof(T) && ReferenceEquals(old.Text, text)) return;
        DecodedAhead++;
        entries[key] = new Entry(text, typeof(T), Task.Run(() => Decode<T>(text)));
    }

    /// <summary>The record of this text: the prepared one when it was made from the same text, else decoded here.</summary>
    public Decoded Take<T>(string key, string text) where T : class, new()
    {
        if (entries.Remove(key, out var e) && e.Type == typeof(T) && string.Equals(e.Text, text, StringComparison.Ordinal))
            return e.Work.GetAwaiter().GetResult();
        DecodedHere++;
        return Decode<T>(text);
    }

    /// <summary>Base64 of UTF-8 JSON to a record; an unreadable text gives the reason instead. Touches no world state.</summary>
    public static Decoded Decode<T>(string text) where T : class, new()
    {
        try
        {
            var json = strictUtf8.GetString(Convert.FromBase64String(text));
            var mismatches = new List<string>();
            var record = RecordJson.FromJson<T>(json, mismatches);
            return new Decoded(record, mismatches, null);
        }
        catch (Exception e) when (e is FormatException or JsonException or DecoderFallbackException or ArgumentException)
        {
            return new Decoded(null, new List<string>(), e.Message);
        }
    }

    public sealed record Decoded(object? Record, List<string> Mismatches, string? Error);

    private sealed record Entry(string Text, Type Type, Task<Decoded> Work);
}
