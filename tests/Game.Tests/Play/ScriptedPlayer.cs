using System.Numerics;
using Platform;
using Xunit.Sdk;

namespace Game.Tests.Play;

/// <summary>A press the scripted player refused because no person could make it.</summary>
public sealed class UnreachableException(string message) : XunitException(message);

/// <summary>A condition the scripted player waited for in vain.</summary>
public sealed class WaitedTooLongException(string message) : XunitException(message);

/// <summary>
/// A player held to what a person can do in the window: it presses only inside the game viewport,
/// only where the object it means is drawn and is the first thing the press reaches (see
/// <see cref="Reach"/>), and it waits for things to happen instead of counting seconds. Every press,
/// tap and drag start is checked; a refused press fails the test with the object, the point and what
/// is there instead.
/// </summary>
internal sealed class ScriptedPlayer(HeadlessHost host)
{
    /// <summary>Frames a target must stay put before a press (a person waits for a sliding panel to stop).</summary>
    public const int SettleFrames = 3;

    public HeadlessHost Host { get; } = host;
    public World World => Host.World;
    public float DefaultTimeout { get; set; } = 10f;

    /// <summary>Where the pointer is now, in screen pixels.</summary>
    public Vector2 Pointer => World.Input.MousePosition;

    public bool IsHolding { get; private set; }

    // ---- looking ----

    /// <summary>The screen point of a world position through the main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        World.MakeCurrent(World);
        var cam = Camera.main ?? throw new UnreachableException("there is no main camera");
        return cam.WorldToScreenPoint(world).XY();
    }

    /// <summary>Null when a press at the point would reach the object where it is drawn; else why not.</summary>
    public string? WhyNot(GameObject target, Vector2 screen, GameObject? seen = null)
    {
        World.MakeCurrent(World);
        return Reach.WhyNot(World, target, screen, seen);
    }

    public bool CanPress(GameObject target, Vector3? atWorld = null, GameObject? seen = null)
        => PointFor(target, atWorld, seen) is { } p && WhyNot(target, p, seen) == null;

    /// <summary>The middle of what is drawn of the object, or the given point; fails if nothing of it is shown.</summary>
    public Vector2 PointOf(GameObject target)
    {
        World.MakeCurrent(World);
        return Reach.PointOf(World, target) ?? throw new UnreachableException($"'{Reach.PathOf(target)}' is not drawn anywhere");
    }

    // ---- waiting ----

    /// <summary>Runs frames until the condition holds; fails naming what was awaited after the time-out.</summary>
    public void WaitUntil(Func<bool> condition, string what, float? timeout = null, Func<string>? state = null)
    {
        var max = timeout ?? DefaultTimeout;
        if (Host.RunUntil(condition, max)) return;
        throw new WaitedTooLongException($"waited {max:0.#} s for {what}{(state != null ? ": " + state() : "")}");
    }

    /// <summary>Waits until the object is drawn, reachable and no longer moving.</summary>
    public Vector2 WaitUntilPressable(GameObject target, float? timeout = null, Vector3? atWorld = null, GameObject? seen = null)
    {
        Vector2? last = null;
        var still = 0;
        string? why = null;
        var found = Vector2.Zero;
        WaitUntil(() =>
        {
            var p = PointFor(target, atWorld, seen);
            why = p is { } q ? WhyNot(target, q, seen) : Reach.WhyHidden(seen ?? target);
            if (why != null || p is not { } at) { still = 0; last = null; return false; }
            still = last is { } l && Vector2.DistanceSquared(l, at) < 0.25f ? still + 1 : 0;
            last = at;
            found = at;
            return still >= SettleFrames;
        }, $"'{Reach.PathOf(target)}' to be pressable", timeout, () => why ?? "it kept moving");
        return found;
    }

    /// <summary>Rests for a few frames, as between two gestures; never a substitute for waiting on a condition.</summary>
    public void Rest(int frames = 3) => Host.RunFrames(frames);

    // ---- pressing ----

    /// <summary>Presses the object (where it is drawn, or at the world point given) and keeps the finger down.</summary>
    public void Press(GameObject target, Vector3? atWorld = null, GameObject? seen = null)
    {
        if (IsHolding) throw new InvalidOperationException("the finger is already down");
        var p = PointFor(target, atWorld, seen) ?? throw new UnreachableException($"'{Reach.PathOf(seen ?? target)}' is not drawn anywhere");
        PressAt(target, p, seen);
    }

    /// <summary>Presses the object at an exact screen point, after checking a person could.</summary>
    public void PressAt(GameObject target, Vector2 screen, GameObject? seen = null)
    {
        if (WhyNot(target, screen, seen) is { } why) throw new UnreachableException("cannot press " + why);
        Host.PointerDown(screen);
        IsHolding = true;
        Host.Step();
    }

    /// <summary>
    /// Presses open world at the point (where a weapon goes under the finger); refused when it is outside
    /// the view or the UI is over it.
    /// </summary>
    public void PressOpen(Vector3 atWorld)
    {
        if (IsHolding) throw new InvalidOperationException("the finger is already down");
        var screen = ScreenOf(atWorld);
        World.MakeCurrent(World);
        if (Reach.WhyNotOpen(World, screen) is { } why) throw new UnreachableException("cannot press " + why);
        Host.PointerDown(screen);
        IsHolding = true;
        Host.Step();
    }

    /// <summary>A tap: press, one frame, release, then a frame for the result to land.</summary>
    public void Tap(GameObject target, Vector3? atWorld = null, GameObject? seen = null)
    {
        Press(target, atWorld, seen);
        Release();
        Host.Step();
    }

    /// <summary>Waits until the object can be pressed, then taps it.</summary>
    public void TapWhenReady(GameObject target, float? timeout = null)
    {
        WaitUntilPressable(target, timeout);
        Tap(target);
    }

    public void Release()
    {
        if (!IsHolding) throw new InvalidOperationException("the finger is not down");
        Host.PointerUp();
        IsHolding = false;
        Host.Step();
    }

    // ---- moving the held finger ----

    /// <summary>Slides the held finger to a screen point in even steps; the finger never leaves the viewport.</summary>
    public void MoveTo(Vector2 screen, int frames = 20)
    {
        if (!IsHolding) throw new InvalidOperationException("move with the finger down");
        if (!Reach.InViewport(World, screen))
            throw new UnreachableException($"cannot move the finger to ({screen.X:0.#}, {screen.Y:0.#}): outside the game viewport ({World.Screen.Width}x{World.Screen.Height})");
        var from = Pointer;
        for (var i = 1; i <= frames; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, screen, i / (float)frames));
            Host.Step();
        }
    }

    public void MoveTo(Vector3 world, int frames = 20) => MoveTo(ScreenOf(world), frames);

    /// <summary>Presses the object, carries it to the world point, rests there and lets go.</summary>
    public void Drag(GameObject target, Vector3 to, int frames = 30, int rest = 20, Vector3? grabAt = null)
    {
        Press(target, grabAt);
        MoveTo(to, frames);
        Host.RunFrames(rest);
        Release();
    }

    /// <summary>Carries the object to the world point and holds it there until the condition holds.</summary>
    public void Hold(GameObject target, Vector3 to, Func<bool> until, string what, float? timeout = null, Vector3? grabAt = null)
    {
        Press(target, grabAt);
        MoveTo(to, 25);
        try { WaitUntil(until, what, timeout); }
        finally { Release(); }
    }

    /// <summary>Scrubs the held object back and forth over a world area until the condition holds.</summary>
    public void Rub(GameObject target, Vector3 centre, Vector2 half, Func<bool> until, string what, int passes = 12, Vector3? grabAt = null)
    {
        Press(target, grabAt);
        try
        {
            for (var pass = 0; pass < passes && !until(); pass++)
                for (var row = -2; row <= 2 && !until(); row++)
                    foreach (var x in new[] { -1f, 1f })
                    {
                        MoveTo(centre + new Vector3(x * half.X, row * half.Y / 2f, 0), 8);
                        Host.RunFrames(3);
                        if (until()) break;
                    }
            WaitUntil(until, what, 0.2f);
        }
        finally { Release(); }
    }

    private Vector2? PointFor(GameObject target, Vector3? atWorld, GameObject? seen)
    {
        World.MakeCurrent(World);
        if (atWorld is { } w) return Camera.main is { } cam ? cam.WorldToScreenPoint(w).XY() : null;
        var shown = seen ?? target;
        var middle = Reach.PointOf(World, shown);
        // Only an ad over its middle sends a person to another part of the object: a press area that
        // misses the drawn middle is a fault to report, not to work around.
        if (middle is { } m && Reach.AdCover(World, m) != null)
            return Reach.UncoveredPoint(World, shown, m, q => Reach.WhyNot(World, target, q, seen) == null) ?? m;
        return middle;
    }
}
