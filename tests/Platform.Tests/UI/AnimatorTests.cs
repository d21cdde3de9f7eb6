/*
 * Tests the Animator with small clips and controllers built in code: curves that drive child
 * objects by path, events that call component methods, transitions between states, and cloning.
 * Most tests describe their clips and states first, then pass the controller to Rig, which builds
 * the object tree and binds an animator to it. After that they step the host and read the
 * transforms, the current state or the calls recorded by AnimEvents. The cloning test builds its
 * own template, because it compares the copy with it.
 */
using System.Numerics;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>
/// Receives the clip events. Its methods are called by the names given to AddEvent, so renaming
/// Step or Done here means changing those strings too.
/// </summary>
public sealed class AnimEvents : Component
{
    public List<string> Calls = new();
    public void Step(int n) => Calls.Add($"step {n}");
    public void Done() => Calls.Add("done");
}

public class AnimatorTests
{
    /// <summary>
    /// Builds Rig &gt; Arm &gt; Flag. Clip paths start below the animator's own object, so they
    /// read "Arm" and "Arm/Flag", and the names here must match them.
    /// </summary>
    private static (Animator, GameObject) Rig(HeadlessHost host, AnimatorController controller)
    {
        host.MakeCurrent();
        var go = new GameObject("Rig", typeof(AnimEvents));
        var arm = new GameObject("Arm", typeof(RectTransform), typeof(Image));
        arm.Transform.SetParent(go.Transform, false);
        var flag = new GameObject("Flag");
        flag.Transform.SetParent(arm.Transform, false);
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        // Comes after the children and the controller are in place, so that the paths and states
        // can be found.
        anim.Rebind();
        return (anim, go);
    }

    [Fact]
    public void Clip_drives_transform_colour_activity_and_sprite_on_paths()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var a = Ui.SolidSprite(4, 4);
        var b = Ui.SolidSprite(8, 8);
        var clip = new AnimationClip("wave", 1f);
        // Each pair is a time and a value. At 0.25 s the linear results are 25 for x, 1 + 2 * 0.25
        // = 1.5 for scale, 22.5 degrees and an alpha of 0.75.
        clip.Curve("Arm", AnimatedProperty.PositionX, (0, 0), (1, 100));
        clip.Curve("Arm", AnimatedProperty.ScaleY, (0, 1), (1, 3));
        clip.Curve("Arm", AnimatedProperty.RotationZ, (0, 0), (1, 90));
        clip.Curve("Arm", AnimatedProperty.ColorA, (0, 1), (1, 0));
        clip.Curve("Arm/Flag", AnimatedProperty.Active, (0, 1), (0.5f, 0));
        clip.SpriteCurve("Arm", (0, a), (0.5f, b));
        var c = new AnimatorController();
        c.AddState("Wave", clip);
        var (anim, go) = Rig(host, c);
        var arm = go.Transform.Find("Arm")!;
        host.Step(0.25f);
        Assert.Equal(25f, arm.LocalPosition.X, 3);
        Assert.Equal(1.5f, arm.LocalScale.Y, 3);
        Assert.Equal(22.5f, arm.LocalEulerAngles.Z, 2);
        Assert.Equal(0.75f, arm.GameObject.GetComponent<Image>()!.color.a, 3);
        Assert.True(arm.Find("Flag")!.GameObject.ActiveSelf);
        Assert.Same(a, arm.GameObject.GetComponent<Image>()!.sprite);
        // Brings the clip to 0.55 s, just past the keys at 0.5 s that hide the flag and swap the
        // sprite.
        host.Step(0.3f);
        Assert.False(arm.Find("Flag")!.GameObject.ActiveSelf);
        Assert.Same(b, arm.GameObject.GetComponent<Image>()!.sprite);
        host.Step(0.3f);
        host.Step(0.3f); // a clip that does not loop holds its last pose
        Assert.Equal(100f, arm.LocalPosition.X, 3);
        // The pose stops at the end but the time does not: 0.25 + 3 * 0.3 = 1.15.
        Assert.Equal(1.15f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Events_call_methods_by_name_once_per_pass_and_play_starts_at_a_normalised_time()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var loop = new AnimationClip("spin", 1f, loop: true).AddEvent(0f, "Step", 0).AddEvent(0.5f, "Step", 1);
        var once = new AnimationClip("break_ads", 2f).AddEvent(0.4f, "Step", 9).AddEvent(2f, "Done");
        var c = new AnimatorController();
        c.AddState("Spin", loop);
        c.AddState("break_ads", once);
        var (anim, go) = Rig(host, c);
        var log = go.GetComponent<AnimEvents>()!.Calls;
        // The event at time 0 belongs to this first step; it is not skipped because the clip
        // starts on it.
        host.Step(0.25f);
        host.Step(0.3f);   // passes 0.5
        host.Step(0.3f);
        host.Step(0.2f);   // passes 1.0, the next loop's 0
        Assert.Equal(new[] { "step 0", "step 1", "step 0" }, log);
        log.Clear();

        anim.Play("break_ads", 0, 0.25f); // 0.5 s in: the 0.4 s event is behind it
        host.Step(0.1f);
        var info = anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("break_ads"));
        Assert.True(info.IsName("Base Layer.break_ads"));
        Assert.False(info.IsName("Spin"));
        // Started at 0.5 s and moved on by 0.1 s, in a clip of 2 s: 0.6 / 2 = 0.3.
        Assert.Equal(0.3f, info.normalizedTime, 3);
        // Runs past the clip's end. The event placed exactly at 2 s must still fire, and only
        // once, since the clip does not loop.
        host.RunSeconds(2f);
        Assert.Equal(new[] { "done" }, log);
        // An unknown state name leaves a message in the log and does not throw.
        anim.Play("Nope");
        Assert.True(host.World.Log.Contains("State could not be found"));
    }

    [Fact]
    public void Parameters_drive_transitions_and_triggers_are_used_up()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var c = new AnimatorController();
        c.AddParameter("IsFiring", AnimatorControllerParameterType.Bool);
        c.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        c.AddParameter("Level", AnimatorControllerParameterType.Int);
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f, true));
        var fire = c.AddState("Fire", new AnimationClip("fire", 1f, true));
        var hit = c.AddState("Hit", new AnimationClip("hit", 0.5f));
        var big = c.AddState("Big", new AnimationClip("big", 1f));
        idle.AddTransition("Fire").When("IsFiring");
        fire.AddTransition("Idle").When("IsFiring", AnimatorConditionMode.IfNot);
        // With an exit time of 1 and no condition, Hit returns to Idle once its 0.5 s clip has
        // played through.
        hit.AddTransition("Idle", hasExitTime: true, exitTime: 1f);
        idle.AddTransition("Big").When("Level", AnimatorConditionMode.Greater, 2);
        // Held by the layer and not by a state, so the trigger can lead to Hit from Fire, which
        // has no such transition of its own.
        c.layers[0].anyStateTransitions.Add(new AnimatorTransition { destination = "Hit" }.When("Hit"));
        var (anim, _) = Rig(host, c);
        // First throws if none of the four names matches, so an unexpected state fails the test.
        string State() => new[] { "Idle", "Fire", "Hit", "Big" }.First(n => anim.GetCurrentAnimatorStateInfo(0).IsName(n));

        host.Step();
        Assert.Equal("Idle", State());
        anim.SetBool("IsFiring", true);
        host.Step();
        Assert.Equal("Fire", State());
        anim.SetTrigger("Hit");
        host.Step();
        Assert.Equal("Hit", State());
        host.Step();
        Assert.Equal("Hit", State()); // the trigger was spent
        // Cleared before Hit ends; otherwise Idle would lead straight back to Fire.
        anim.SetBool("IsFiring", false);
        host.RunSeconds(0.6f);
        Assert.Equal("Idle", State());
        // Greater is strict: 2 does not pass the threshold of 2, and 3 does.
        anim.SetInteger("Level", 2);
        host.Step();
        Assert.Equal("Idle", State());
        anim.SetInteger("Level", 3);
        host.Step();
        Assert.Equal("Big", State());

        anim.speed = 2f;
        var before = anim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        host.Step(0.1f);
        // Double speed makes 0.1 s count as 0.2 s, which is 0.2 of the 1 s clip.
        Assert.Equal(before + 0.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        anim.Enabled = false;
        host.Step(0.1f);
        // A disabled animator keeps its time where it was.
        Assert.Equal(before + 0.2f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        anim.Enabled = true; // coming back to life starts from the default state
        Assert.Equal("Idle", State());
        // The parameters are reset as well; a Level still at 3 would send Idle on to Big again.
        Assert.Equal(0, anim.GetInteger("Level"));
    }

    [Fact]
    public void A_cloned_animator_animates_and_calls_its_own_copy()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var clip = new AnimationClip("pop", 1f).AddEvent(0.5f, "Done");
        clip.Curve("Arm", AnimatedProperty.ScaleX, (0, 1), (1, 2));
        var c = new AnimatorController();
        c.AddState("Pop", clip);
        var template = GameObject.CreateTemplate("Pop", typeof(AnimEvents), typeof(Animator));
        new GameObject("Arm").Transform.SetParent(template.Transform, false);
        // Set only on the template, so the copy has to carry the controller over to its own
        // animator.
        template.GetComponent<Animator>()!.runtimeAnimatorController = c;
        var copy = EngineObject.Instantiate(template);
        host.Step(0.3f);
        host.Step(0.3f);
        // After 0.6 s the scale is 1 + 0.6, and the event at 0.5 s has been passed once.
        Assert.Equal(1.6f, copy.Transform.Find("Arm")!.LocalScale.X, 3);
        Assert.Equal(new[] { "done" }, copy.GetComponent<AnimEvents>()!.Calls);
        // The template must stay untouched: calls or scaling found here would mean the copy still
        // refers to the template's objects.
        Assert.Empty(template.GetComponent<AnimEvents>()!.Calls);
        Assert.Equal(1f, template.Transform.Find("Arm")!.LocalScale.X);
    }
}
