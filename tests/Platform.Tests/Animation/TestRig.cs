/*
 * Builds in code the small skeleton that animation tests can share, and registers sprites for it.
 * Build returns fresh data on each call, so a test may change its copy. RegisterSprites fills a
 * world's resource registry under the same rig/ paths that Build gives its attachments, so the two
 * must be kept in step.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

/// <summary>A small rig: root, body (y 1), arm on the body (x 0.5); slots body, arm, hat.</summary>
internal static class TestRig
{
    public static SkeletonData Build()
    {
        var d = new SkeletonData { Name = "pal" };
        d.AddBone("root");
        var body = d.AddBone("body", "root", y: 1f, length: 1f);
        var arm = d.AddBone("arm", "body", x: 0.5f, length: 0.5f);
        var sBody = d.AddSlot("body", "body", "body");
        var sArm = d.AddSlot("arm", "arm", "arm");
        var sHat = d.AddSlot("hat", "body", "hat");
        var def = d.DefaultSkin;
        def.SetAttachment(sBody, "body", "rig/body");
        def.SetAttachment(sArm, "arm", "rig/arm").X = 0.25f;
        def.SetAttachment(sHat, "hat", "rig/hat").Y = 1f;
        def.SetAttachment(sHat, "cap", "rig/cap");
        d.AddSkin("blue").SetAttachment(sBody, "body", "rig/body_blue");
        var step = d.AddEvent("step", 1, 0.5f, "left");

        var walk = d.AddAnimation("walk");
        // The arm swings out and is back at 0 by 1 s, while the body ends 2 units along, so only
        // the rotation closes when walk repeats.
        walk.Rotate(arm).Key(0f, 0f).Key(0.5f, 90f).Key(1f, 0f);
        walk.Translate(body).Key(0f, 0f, 0f).Key(1f, 2f, 0f);
        // The second key passes its own int and string but no float, which covers a partial
        // override of the event's defaults.
        walk.Event(step, 0.25f).Event(step, 0.75f, i: 2, s: "right");

        var wave = d.AddAnimation("wave");
        wave.Rotate(arm).Key(0f, 0f, Curve.Stepped).Key(0.5f, 45f);
        wave.Scale(body).Key(0f, 1f, 1f).Key(0.5f, 2f, 0.5f);
        wave.SlotColor(sBody).Key(0f, Color.white).Key(0.5f, new Color(1f, 0f, 0f, 1f));
        wave.SlotAttachment(sHat).Key(0.2f, null).Key(0.4f, "cap");
        wave.DrawOrder().Key(0.3f, new[] { sHat.Index, sArm.Index, sBody.Index }).Key(0.45f, null);
        wave.Duration = 0.5f;

        // Has no keys to take a length from, so the duration is set by hand.
        d.AddAnimation("blink").Duration = 0.2f;
        return d;
    }

    public static void RegisterSprites(World w)
    {
        var reg = w.Service<ResourceRegistry>();
        // An attachment path added in Build needs its name here too.
        foreach (var name in new[] { "body", "arm", "hat", "cap", "body_blue" })
        {
            var tex = new Texture2D(10, 20, name);
            reg.Add("rig/" + name, Sprite.Create(tex, 10f));
        }
    }
}
