/*
 * Checks that short presses are not lost between frames and that recorded input can be replayed.
 * Edges drives a host frame by frame, feeding input before each Step and writing what the world
 * then reads as a line of text; Script supplies a fixed set of events. The replay test runs Edges
 * twice, first with Script under an InputRecorder and then with the parsed recording in a new
 * host, and compares the two lists.
 */
using System.Numerics;

namespace Platform.Tests.Core;

/// <summary>Quick presses survive a frame, and a recorded run's input feeds a new world the same frames.</summary>
public class InputRecordingTests
{
    /// <summary>Per frame: pointer, button 0 down/held/up edges, Escape down/held/up edges.</summary>
    private static List<string> Edges(HeadlessHost host, Action<int> feed, int frames)
    {
        var seen = new List<string>();
        var i = host.World.Input;
        // Frames count from 1, so the line for frame f is at index f - 1 of the result.
        for (var f = 1; f <= frames; f++)
        {
            feed(f);
            host.Step();
            seen.Add($"{f}: {i.MousePosition} {i.GetMouseButtonDown(0)}{i.GetMouseButton(0)}{i.GetMouseButtonUp(0)} {i.GetKeyDown(KeyCode.Escape)}{i.GetKey(KeyCode.Escape)}{i.GetKeyUp(KeyCode.Escape)}");
        }
        return seen;
    }

    /// <summary>A quick tap and a quick key press, each let go before the frame that reads them.</summary>
    private static void Script(InputState s, int frame)
    {
        switch (frame)
        {
            case 2: s.SetPointer(new Vector2(100.25f, 300.5f)); s.SetButton(0, true); s.SetButton(0, false); break;
            case 4: s.SetKey(KeyCode.Escape, true); s.SetKey(KeyCode.Escape, false); break;
            // Held through frames 6 and 7 and released in 8, which puts an ordinary long press
            // beside the quick taps.
            case 6: s.SetPointer(new Vector2(10, 20)); s.SetButton(0, true); break;
            case 8: s.SetPointer(new Vector2(30, 40)); s.SetButton(0, false); s.AddScroll(new Vector2(0, -1)); break;
        }
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_are_both_seen_for_buttons_and_keys()
    {
        using var host = new HeadlessHost();
        var edges = Edges(host, f => Script(host.World.Input, f), 5);
        Assert.Equal("2: <100.25, 300.5> TrueTrueTrue FalseFalseFalse", edges[1]);
        Assert.Equal("3: <100.25, 300.5> FalseFalseFalse FalseFalseFalse", edges[2]);
        Assert.Equal("4: <100.25, 300.5> FalseFalseFalse TrueTrueTrue", edges[3]);
        Assert.EndsWith("FalseFalseFalse FalseFalseFalse", edges[4]);
    }

    [Fact]
    public void A_recording_replayed_in_a_new_world_gives_the_same_frames()
    {
        string text;
        List<string> recorded;
        using (var host = new HeadlessHost())
        {
            host.World.Input.Recorder = new InputRecorder();
            recorded = Edges(host, f => Script(host.World.Input, f), 10);
            text = host.World.Input.Recorder.ToText();
        }
        // The end marker carries the number of the last frame, here 10, although the script's last
        // event came in frame 8.
        Assert.EndsWith("10 E\n", text);

        var replay = InputReplay.Parse(text);
        using var again = new HeadlessHost();
        // The frame number is not handed on; Apply is called once before each Step, the same point
        // at which Script fed the recorded run.
        var replayed = Edges(again, _ => replay.Apply(again.World.Input), 10);

        Assert.Equal(recorded, replayed);
        Assert.True(replay.Finished);
    }

    /// <summary>
    /// The '12' and 'NaN' cases matter because .NET's own enum and float parsing accept such text,
    /// so parsing without a further check would let them through.
    /// </summary>
    [Theory]
    [InlineData("", "line 1")]
    [InlineData("patchwork-input 1\n3 P 1 2\n", "no end line")]
    [InlineData("patchwork-input 1\n3 B 5 1\n9 E\n", "line 2")]
    [InlineData("patchwork-input 1\n3 K Delete 1\n9 E\n", "'Delete' is not a key")]
    [InlineData("patchwork-input 1\n3 K 12 1\n9 E\n", "'12' is not a key")]
    [InlineData("patchwork-input 1\n3 P NaN 2\n9 E\n", "'NaN' is not a usable number")]
    [InlineData("patchwork-input 1\n5 P 1 2\n3 P 1 2\n9 E\n", "frames go backwards")]
    [InlineData("patchwork-input 1\n-1 P 1 2\n9 E\n", "line 2")]
    [InlineData("patchwork-input 1\n9 E\n10 P 1 2\n", "nothing may follow")]
    [InlineData("patchwork-input 1\n3 X\n9 E\n", "unknown kind")]
    public void A_malformed_recording_is_refused_with_its_line(string text, string expected)
    {
        var e = Assert.Throws<InputRecordingException>(() => InputReplay.Parse(text));
        Assert.Contains(expected, e.Message);
    }
}
