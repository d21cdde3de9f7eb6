/*
 * Drives a single eye through tracking, resetting, idle wandering and blinking, and reads the
 * pupil's local position or the eye's scale after stepping the host. Rig makes a face with a
 * trigger circle and one wired eye, and Target makes an object that the face can notice. Both
 * create objects in the current world, so a test makes its host first. The first step after Rig
 * starts the components, and settings they need at their start are made before it.
 */
using System.Numerics;
using Game.Repair;
using Platform;

namespace Game.Tests.Repair.Engine;

public class EyeTrackingTests
{
    /// <summary>
    /// Radius is how far the pupil may leave its rest position; reset is the duration given for its
    /// return.
    /// </summary>
    private static (EyeTracking tracking, Eye eye) Rig(float radius = 0.5f, float reset = 1f)
    {
        // Holds back the components' start until the eye has its transforms and is in the
        // tracker's list; otherwise they would start on empty fields. Leaving the block, also by
        // the return, ends the pause.
        using (World.Current.Lifecycle.Suspend())
        {
            var face = new GameObject("Face", typeof(CircleCollider2D), typeof(EyeTracking));
            face.GetComponent<CircleCollider2D>()!.radius = 3f;
            face.GetComponent<CircleCollider2D>()!.isTrigger = true;
            var eyeGo = new GameObject("Eye", typeof(Eye));
            eyeGo.Transform.SetParent(face.Transform, false);
            var ball = new GameObject("Ball");
            ball.Transform.SetParent(eyeGo.Transform, false);
            var pupil = new GameObject("Pupil");
            pupil.Transform.SetParent(ball.Transform, false);
            var eye = eyeGo.GetComponent<Eye>()!;
            eye.eyeball = ball.Transform;
            eye.pupil = pupil.Transform;
            eye.pupilMovementRadius = radius;
            eye.durationOfEyeResetMovement = reset;
            var tracking = face.GetComponent<EyeTracking>()!;
            tracking.eyes.Add(eye);
            return (tracking, eye);
        }
    }

    /// <summary>
    /// The tag marks the object as something to track. Its kinematic body lets it take part in
    /// trigger contacts without falling, so it moves only when the test moves it.
    /// </summary>
    private static GameObject Target(Vector2 at)
    {
        var go = new GameObject("Target", typeof(CircleCollider2D), typeof(Rigidbody2D)) { Tag = "EyeTrackingTarget" };
        go.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Kinematic;
        go.GetComponent<CircleCollider2D>()!.radius = 0.2f;
        go.Transform.Position = new Vector3(at, 0);
        return go;
    }

    [Fact]
    public void The_pupil_follows_a_moving_target_within_its_radius_gives_it_up_when_it_stands_still_and_returns_to_rest()
    {
        using var host = new HeadlessHost();
        var (tracking, eye) = Rig(reset: 1f);
        host.Step();
        // Well inside the face's trigger circle of radius 3.
        var target = Target(new Vector2(2, 0));
        for (var i = 0; i < 10; i++)
        {
            // Ten moves of 0.05 bring the target to (2, 0.5). The pupil's x should then be 0.5 * 2
            // / 2.06, about 0.485, which is why the check below asks for more than 0.45.
            target.Transform.Position += new Vector3(0, 0.05f, 0);
            host.Step();
        }
        Assert.Equal(EyeTracking.State.Tracking, tracking._state);
        Assert.Equal(0.5f, eye.pupil!.LocalPosition.Length(), 2);
        Assert.True(eye.pupil.LocalPosition.X > 0.45f);

        // The target now stands still. Tracking lasts at 1.2 s and has ended at 1.35 s, so the
        // limit lies between the two.
        host.RunSeconds(1.2f);
        Assert.Equal(EyeTracking.State.Tracking, tracking._state);
        host.RunSeconds(0.15f);
        Assert.Equal(EyeTracking.State.Resetting, tracking._state);
        // The reset began at most 0.15 s before this wait, so the pupil must be on its way: closer
        // than 0.5 but not yet home.
        host.RunSeconds(0.25f);
        Assert.InRange(eye.pupil.LocalPosition.Length(), 0.09f, 0.26f);
        host.RunSeconds(0.4f);
        // Exactly zero, no more than about 0.8 s into a reset of 1 s: the pupil lands on its rest
        // position and does not merely creep towards it.
        Assert.Equal(Vector3.Zero, eye.pupil.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 1f)]   // a reset that takes no time
    [InlineData(1f, 0f)]   // the game's clock stopped
    [InlineData(0f, 0f)]
    [InlineData(-1f, 1f)]
    public void A_reset_with_no_duration_or_a_stopped_clock_never_gives_a_NaN_pupil(float reset, float timeScale)
    {
        using var host = new HeadlessHost();
        var (tracking, eye) = Rig(reset: reset);
        host.World.Time.timeScale = timeScale;
        host.Step();
        // Moved away from rest, so that the reset has a distance to cover and a division by zero
        // time would show.
        eye.pupil!.LocalPosition = new Vector3(0.3f, -0.2f, 0);

        for (var i = 0; i < 5; i++)
        {
            tracking.ResetEyePupilPosition(eye);
            host.Step();
        }

        var p = eye.pupil.LocalPosition;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"pupil at {p}");
        // With no duration to spread the move over, the pupil must be back at rest. With a stopped
        // clock and a real duration, finite numbers are enough.
        if (reset <= 0f) Assert.Equal(eye.InitialPosition, p);
    }

    [Fact]
    public void Without_a_target_presses_change_the_state_but_no_pupil_moves_and_a_press_and_release_in_one_frame_track()
    {
        using var host = new HeadlessHost();
        var (tracking, eye) = Rig();
        host.Step();
        // Press and release fall between two steps, so one frame sees both, and the press decides
        // the state. The later Tap ends in Resetting.
        host.PointerDown(new Vector2(100, 100));
        host.PointerUp();
        host.Step();
        Assert.Equal(EyeTracking.State.Tracking, tracking._state);
        host.Tap(new Vector2(100, 100));
        Assert.Equal(EyeTracking.State.Resetting, tracking._state);
        host.RunSeconds(2f);
        Assert.Equal(Vector3.Zero, eye.pupil!.LocalPosition);
        Assert.Null(eye.IdleRoutine);
    }

    [Fact]
    public void A_preset_target_lets_the_eyes_wander_idly_within_half_their_radius_until_the_first_press()
    {
        using var host = new HeadlessHost();
        var (tracking, eye) = Rig(radius: 0.8f);
        // Set before the first step, so the eye starts with a target to wander for. At x 50 it is
        // far outside the face's trigger circle and cannot start the tracking by contact.
        tracking._targetToTrack = new GameObject("Far").Transform;
        tracking._targetToTrack.Position = new Vector3(50, 0, 0);
        var farthest = 0f;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            farthest = MathF.Max(farthest, eye.pupil!.LocalPosition.Length());
        }
        // Half of the radius 0.8 is the upper limit of 0.4; the lower one proves that the pupil
        // moved at all.
        Assert.InRange(farthest, 0.01f, 0.4f);
        Assert.NotNull(eye.IdleRoutine);

        host.Tap(new Vector2(10, 10));
        Assert.Null(eye.IdleRoutine);
        Assert.Equal(EyeTracking.State.Resetting, tracking._state);
    }

    [Fact]
    public void A_blinking_eye_waits_first_then_flattens_its_own_object_and_restores_its_scale()
    {
        using var host = new HeadlessHost();
        var (_, eye) = Rig();
        eye.doesBlink = true;
        // Three unequal values show which axis the blink changes: the height must reach 0 while
        // the width stays 2. Set before the first step, so the eye starts with this scale.
        eye.Transform.LocalScale = new Vector3(2, 3, 1);
        host.Step();
        var smallest = float.MaxValue;
        var firstChange = -1f;
        for (var i = 0; i < 300; i++)
        {
            host.Step();
            var y = eye.Transform.LocalScale.Y;
            if (y < 3f && firstChange < 0f) firstChange = host.World.Time.time;
            smallest = MathF.Min(smallest, y);
        }
        // The first blink may not come before 2.25 s of world time, which shows that the eye waits
        // before it closes.
        Assert.InRange(firstChange, 0.75f * 3f, 4.1f);
        Assert.Equal(0f, smallest);
        Assert.Equal(2f, eye.Transform.LocalScale.X);
    }
}
