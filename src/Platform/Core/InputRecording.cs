using System.Globalization;
using System.Numerics;
using System.Text;

namespace Platform;

/// <summary>
/// Writes down what a host tells a world's input, one line per change, each stamped with the frame that
/// reads it (frame 1 is the first frame after recording began). The text form:
/// <code>
/// patchwork-input 1
/// 12 P 270 480        pointer at screen pixels
/// 12 B 0 1            button 0 down (0 = up)
/// 40 K Escape 1       key down
/// 41 S 0 -1           scroll
/// 50 A 0 -1 0         acceleration
/// 900 E               the recording's last frame
/// </code>
/// Numbers are written so that they read back exactly.
/// </summary>
public sealed class InputRecorder
{
    public const string Header = "patchwork-input 1";

    private readonly StringBuilder text = new(Header + "\n");

    /// <summary>The frame the changes made now will be read by.</summary>
    public int Frame { get; private set; } = 1;

    internal void EndFrame() => Frame++;

    internal void Pointer(Vector2 p) => Line($"P {F(p.X)} {F(p.Y)}");
    internal void Button(int button, bool down) => Line($"B {button} {(down ? 1 : 0)}");
    internal void Key(KeyCode key, bool down) => Line($"K {key} {(down ? 1 : 0)}");
    internal void Scroll(Vector2 d) => Line($"S {F(d.X)} {F(d.Y)}");
    internal void Acceleration(Vector3 a) => Line($"A {F(a.X)} {F(a.Y)} {F(a.Z)}");

    /// <summary>The recording so far, closed with its last frame (the frames read up to now).</summary>
    public string ToText() => text + $"{Frame - 1} E\n";

    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, ToText());
    }

    private void Line(string what) => text.Append(Frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(what).Append('\n');

    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}

/// <summary>A malformed input recording: the line and what is wrong with it.</summary>
public sealed class InputRecordingException(string message) : Exception(message);

/// <summary>
/// A recording read back (see <see cref="InputRecorder"/>) and fed to a world's input frame by frame. The
/// file is outside input: every line is checked and a bad one is refused with its line number.
/// </summary>
public sealed class InputReplay
{
    private readonly List<(int frame, Action<InputState> apply)> events;
    private int next;

    private InputReplay(List<(int, Action<InputState>)> events, int lastFrame)
    {
        this.events = events;
        LastFrame = lastFrame;
    }

    /// <summary>The frame the recording ended on.</summary>
    public int LastFrame { get; }

    /// <summary>The frames fed so far.</summary>
    public int Frame { get; private set; }

    public bool Finished => Frame >= LastFrame;

    public static InputReplay Load(string path) => Parse(File.ReadAllText(path));

    public static InputReplay Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        if (lines.Length == 0 || lines[0].Trim() != InputRecorder.Header)
            throw new InputRecordingException($"line 1: expected \"{InputRecorder.Header}\"");
        var list = new List<(int, Action<InputState>)>();
        int? last = null;
        var previous = 0;
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0) continue;
            string Where() => $"line {i + 1} (\"{(line.Length > 60 ? line[..60] + "…" : line)}\")";
            if (last != null) throw new InputRecordingException($"{Where()}: nothing may follow the end line");
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 2 || !int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 0)
                throw new InputRecordingException($"{Where()}: expected a frame number and a kind");
            if (frame < previous) throw new InputRecordingException($"{Where()}: frames go backwards");
            previous = frame;
            list.Add((frame, f[1] switch
            {
                "P" when f.Length == 4 => Pointer(Num(f[2], Where), Num(f[3], Where)),
                "B" when f.Length == 4 => Button(Int(f[2], 0, 2, Where), Int(f[3], 0, 1, Where) == 1),
                "K" when f.Length == 4 => Key(KeyOf(f[2], Where), Int(f[3], 0, 1, Where) == 1),
                "S" when f.Length == 4 => Scroll(Num(f[2], Where), Num(f[3], Where)),
                "A" when f.Length == 5 => Accel(Num(f[2], Where), Num(f[3], Where), Num(f[4], Where)),
                "E" when f.Length == 2 => End(frame, ref last),
                _ => throw new InputRecordingException($"{Where()}: unknown kind or wrong number of values"),
            }));
        }
        if (last == null) throw new InputRecordingException("the recording has no end line (it was cut short)");
        list.RemoveAll(e => e.Item2 == NoOp);
        return new InputReplay(list, last.Value);
    }

    /// <summary>Feeds the changes recorded for the next frame; call once before each frame.</summary>
    public void Apply(InputState input)
    {
        Frame++;
        while (next < events.Count && events[next].frame <= Frame) events[next++].apply(input);
    }

    private static readonly Action<InputState> NoOp = _ => { };

    private static Action<InputState> End(int frame, ref int? last)
    {
        last = frame;
        return NoOp;
    }

    private static Action<InputState> Pointer(float x, float y) => s => s.SetPointer(new Vector2(x, y));
    private static Action<InputState> Button(int b, bool down) => s => s.SetButton(b, down);
    private static Action<InputState> Key(KeyCode k, bool down) => s => s.SetKey(k, down);
    private static Action<InputState> Scroll(float x, float y) => s => s.AddScroll(new Vector2(x, y));
    private static Action<InputState> Accel(float x, float y, float z) => s => s.Acceleration = new Vector3(x, y, z);

    private static float Num(string s, Func<string> where)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) && MathF.Abs(v) < 1e7f
            ? v : throw new InputRecordingException($"{where()}: '{s}' is not a usable number");

    private static int Int(string s, int min, int max, Func<string> where)
        => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max
            ? v : throw new InputRecordingException($"{where()}: '{s}' must be a whole number from {min} to {max}");

    private static KeyCode KeyOf(string s, Func<string> where)
        => Enum.TryParse<KeyCode>(s, ignoreCase: false, out var k) && Enum.IsDefined(k) && !int.TryParse(s, out _) && k != KeyCode.None
            ? k : throw new InputRecordingException($"{where()}: '{s}' is not a key");
}
