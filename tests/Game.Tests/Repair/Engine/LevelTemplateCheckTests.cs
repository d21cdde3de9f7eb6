using Content.Levels.Demo;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

public class LevelTemplateCheckTests
{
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

        EngineObject.DestroyImmediate(step.bug);
        var e = Assert.Throws<LevelTemplateException>(() => LevelTemplateCheck.Checked(level));
        Assert.Contains("step 1 'Step Bug' (DemoBugStep) needs 'bug'", e.Message);

        Assert.NotNull(DemoLevel.Build(host.World));
    }
}
