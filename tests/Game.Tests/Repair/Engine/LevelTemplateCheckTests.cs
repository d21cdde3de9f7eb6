/*
 * Checks that LevelTemplateCheck.Checked returns a complete template unchanged and throws a
 * LevelTemplateException naming each missing link otherwise. Small templates put together with
 * AddStep cover an empty list entry, an unset field and a destroyed object. The shipped levels are
 * then built, checked once as they are, and checked again after one field has been cut by
 * reflection. Each test creates a host first, because templates and objects need a world.
 */
using Content.Levels.Bear;
using Content.Levels.Demo;
using Content.Levels.Orvik;
using Content.Levels.Tobrin;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

public class LevelTemplateCheckTests
{
    /// <summary>
    /// Appends the step, so its number in an error message is the length of the list after the
    /// call.
    /// </summary>
    private static T AddStep<T>(LevelController level, string name) where T : LevelStep
    {
        var go = new GameObject(name, typeof(T));
        go.Transform.SetParent(level.Transform, false);
        var step = go.GetComponent<T>()!;
        level.stepList.Add(step);
        return step;
    }

    [Fact]
    public void A_template_with_a_required_link_left_out_fails_naming_the_level_the_step_and_the_field()
    {
        using var host = new HeadlessHost();
        var level = GameObject.CreateTemplate("Broken", typeof(LevelController)).GetComponent<LevelController>()!;
        // The first step is complete and must stay out of the message. The second entry is null,
        // and the third has one of its two colliders, so only the missing one may be named.
        var bug = AddStep<DemoBugStep>(level, "Step Bug");
        bug.bug = new GameObject("Bug");
        level.stepList.Add(null!);
        var metal = AddStep<TobrinStep4>(level, "Step Metal");
        metal.frontCollider = new GameObject("Front", typeof(BoxCollider2D)).GetComponent<BoxCollider2D>();

        var e = Assert.Throws<LevelTemplateException>(() => LevelTemplateCheck.Checked(level));

        Assert.StartsWith("Level template 'Broken' is missing required links:", e.Message);
        Assert.Contains("step 2 is not set", e.Message);
        Assert.Contains("step 3 'Step Metal' (TobrinStep4) needs 'backCollider'", e.Message);
        Assert.DoesNotContain("frontCollider", e.Message);
        Assert.DoesNotContain("Step Bug", e.Message);
    }

    [Fact]
    public void A_link_to_a_destroyed_object_counts_as_left_out_and_the_shipped_demo_template_passes()
    {
        using var host = new HeadlessHost();
        var level = GameObject.CreateTemplate("Demo copy", typeof(LevelController)).GetComponent<LevelController>()!;
        var step = AddStep<DemoBugStep>(level, "Step Bug");
        step.bug = new GameObject("Bug");
        Assert.Same(level, LevelTemplateCheck.Checked(level));

        // The field still holds a reference after this, so a plain null test in the check would
        // miss it. The object is destroyed at once, so no frame has to run before the second
        // check.
        EngineObject.DestroyImmediate(step.bug);
        var e = Assert.Throws<LevelTemplateException>(() => LevelTemplateCheck.Checked(level));
        Assert.Contains("step 1 'Step Bug' (DemoBugStep) needs 'bug'", e.Message);

        Assert.NotNull(DemoLevel.Build(host.World));
    }

    /// <summary>
    /// Level name, step number counted from 1, and the field to cut. With nameof, renaming a field
    /// breaks the build instead of leaving a stale string.
    /// </summary>
    public static readonly TheoryData<string, int, string> ShippedLinks = new()
    {
        { "Tobrin", 2, nameof(TobrinStep2.dragableScissors) },
        { "Tobrin", 16, nameof(TobrinStep16.ropeStretcher) },
        { "Bear", 2, nameof(BearStep2.movableBrush) },
        { "Orvik", 8, nameof(OrvikCardSprayStep.facePaintCard) },
        { "Orvik", 15, nameof(OrvikStep15.pressCheck) },
    };

    [Theory]
    [MemberData(nameof(ShippedLinks))]
    public void A_shipped_template_passes_until_a_link_its_step_needs_is_cut(string name, int step, string field)
    {
        using var host = new HeadlessHost();
        LevelController level = name switch
        {
            "Tobrin" => TobrinLevel.Build(host.World),
            "Bear" => BearLevel.Build(host.World),
            _ => OrvikLevel.Build(host.World),
        };
        Assert.Same(level, LevelTemplateCheck.Checked(level));

        // The data counts steps from 1 and the list from 0: step 16 is entry 15.
        var s = level.stepList[step - 1];
        // GetField without flags finds public fields only, so a link listed above has to be a
        // public field or this line throws.
        s.GetType().GetField(field)!.SetValue(s, null);
        var e = Assert.Throws<LevelTemplateException>(() => LevelTemplateCheck.Checked(level));

        // The whole message is compared, which also proves that cutting one link reports exactly
        // that one.
        Assert.Equal($"Level template '{level.Name}' is missing required links: step {step} '{s.Name}' ({s.GetType().Name}) needs '{field}'.", e.Message);
    }
}
