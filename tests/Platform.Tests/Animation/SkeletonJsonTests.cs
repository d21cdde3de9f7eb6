/*
 * Checks that SkeletonJson.Read turns rig text into data that also plays correctly. An inline rig
 * is read and driven through a Skeleton and an AnimationState: Update moves time on and raises
 * events, Apply writes the pose onto the skeleton. Malformed rigs must end in a FormatException.
 * The last test reads the demo rig from disk, so the test output has to lie somewhere below the
 * folder that holds content.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

public class SkeletonJsonTests
{
    /// <summary>
    /// The assertions depend on these numbers. Slot a has alpha 80 hex, that is 128/255, and slot b
    /// leaves out its attachment to exercise the default. Skin entries come in both forms: a bare
    /// path string (x) and an object with offsets (y).
    /// </summary>
    private const string Rig = """
    {
      "name": "tiny",
      "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 1, "rotation": 10, "scaleX": 2, "length": 3 } ],
      "slots": [ { "name": "a", "bone": "arm", "attachment": "x", "color": "#ff000080" }, { "name": "b", "bone": "root" } ],
      "skins": { "default": { "a": { "x": "parts/x", "y": { "path": "parts/y", "x": 0.5, "rotation": 90, "scaleY": 2 } } },
                 "alt": { "a": { "x": "parts/x_alt" } } },
      "events": { "hit": { "int": 3, "float": 0.5, "string": "pow" } },
      "animations": {
        "swing": {
          "bones": { "arm": { "rotate": [ { "time": 0, "value": 0, "curve": [0.42, 0, 0.58, 1] }, { "time": 1, "value": 100 } ],
                              "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" }, { "time": 0.5, "x": 1, "y": 2 } ] } },
          "slots": { "a": { "attachment": [ { "time": 0.5, "name": "y" } ], "color": [ { "time": 0, "color": "#ffffff" } ] } },
          "drawOrder": [ { "time": 0.25, "order": [ "b" ] }, { "time": 0.75 } ],
          "events": [ { "time": 0.5, "name": "hit", "string": "bam" } ]
        }
      }
    }
    """;

    [Fact]
    public void A_rig_reads_bones_slots_skins_events_and_keys()
    {
        var d = SkeletonJson.Read(Rig);
        var arm = d.FindBone("arm")!;
        Assert.Equal((1f, 10f, 2f, 1f, 3f), (arm.X, arm.Rotation, arm.ScaleX, arm.ScaleY, arm.Length));
        Assert.Same(d.FindBone("root"), arm.Parent);
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), d.FindSlot("a")!.Color);
        Assert.Null(d.FindSlot("b")!.AttachmentName);
        var y = d.DefaultSkin.GetAttachment(0, "y")!;
        Assert.Equal(("parts/y", 0.5f, 90f, 1f, 2f), (y.Path, y.X, y.Rotation, y.ScaleX, y.ScaleY));
        Assert.Equal("parts/x_alt", d.FindSkin("alt")!.GetAttachment(0, "x")!.Path);

        var sk = new Skeleton(d);
        var state = new AnimationState(d);
        var events = new List<Event>();
        state.Event += (_, e) => events.Add(e);
        state.SetAnimation(0, "swing", false);
        // At 0.3 s the draw order key at 0.25 has passed but the keys at 0.5 have not. Key values
        // add to the setup pose, so the arm's x is 1 + 0.
        state.Update(0.3f);
        state.Apply(sk);
        Assert.Equal((1f, 0f), (sk.FindBone("arm")!.X, sk.FindBone("arm")!.Y)); // stepped: still the first key
        Assert.Equal("b", sk.DrawOrder[0].Data.Name);
        // Lands on 0.5 s, where keys at exactly that time must already count: x = 1 + 1 and y = 0
        // + 2. The event keeps the int and float of its definition and replaces only the string.
        state.Update(0.2f);
        state.Apply(sk);
        Assert.Equal(10f + 50f, sk.FindBone("arm")!.Rotation, 2);     // symmetric bezier at half time
        Assert.Equal((2f, 2f), (sk.FindBone("arm")!.X, sk.FindBone("arm")!.Y));
        Assert.Equal("y", sk.FindSlot("a")!.AttachmentName);
        Assert.Equal(Color.white, sk.FindSlot("a")!.Color);
        var hit = Assert.Single(events);
        Assert.Equal(("hit", 3, 0.5f, "bam", 0.5f), (hit.Name, hit.Int, hit.Float, hit.String, hit.Time));
        // 0.8 s is past the 0.75 key, which names no order and so brings back the setup order.
        state.Update(0.3f);
        state.Apply(sk);
        Assert.Equal("a", sk.DrawOrder[0].Data.Name);
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so even the cut-off JSON of the first case has to
    /// surface as a FormatException, not as the parser's own exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, ")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, { \"name\": \"a\", \"parent\": \"nope\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"ghost\" } ] }")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"bones\": { \"root\": { \"wobble\": [] } } } } }")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"bones\": { \"root\": { \"rotate\": [ { \"time\": 0, \"curve\": \"bouncy\" } ] } } } } }")]
    public void Broken_rigs_fail_with_a_format_error(string json)
        => Assert.Throws<FormatException>(() => SkeletonJson.Read(json));

    [Fact]
    public void The_demo_rig_reads_and_plays()
    {
        // Climbs from the output folder until the rig is found. GetDirectoryName gives null above
        // the root, which ends the loop and fails the next assertion.
        var dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "content", "demo", "rig", "pal.json"))) dir = Path.GetDirectoryName(dir);
        Assert.NotNull(dir);
        var root = Path.Combine(dir!, "content", "demo", "rig");
        var d = SkeletonJson.Read(File.ReadAllText(Path.Combine(root, "pal.json")));
        Assert.Equal(new[] { "idle", "wave", "jump" }, d.Animations.Select(a => a.Name));
        foreach (var skin in d.Skins)
            foreach (var (_, att) in skin.Attachments)
                Assert.True(File.Exists(Path.Combine(dir!, "content", att.Path + ".svg")), $"{att.Path}.svg is missing");
        var state = new AnimationState(d);
        var names = new List<string>();
        state.Event += (_, e) => names.Add(e.Name);
        state.SetAnimation(0, "jump", false);
        state.AddAnimation(0, "wave", true, 0f);
        // One big step has to cross jump's events, its end and the start of the queued wave, and
        // raise the events in that order without an Apply.
        state.Update(1.5f);
        Assert.Equal(new[] { "jump", "land", "wave" }, names);
    }
}
