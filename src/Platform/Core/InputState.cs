/*
 * Turns what the host reports between frames into input that game code can poll during a frame.
 * The host's setters store raw state, latch presses and releases, and pass pointer, button, key,
 * scroll and acceleration changes to the Recorder if there is one. BeginFrame then derives the
 * frame's edges, deltas and touches from that state and resets the latches, so the host must
 * report before it runs. Game code reads the results through InputState or through the static
 * Input, which forwards to the current world's instance.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// InputRecorder writes these members by name and InputReplay parses the names case-sensitively, so
/// renaming one makes recordings that use the old name unreadable.
/// </summary>
public enum KeyCode
{
    None, Escape, Space, Return, Backspace, Tab, LeftArrow, RightArrow, UpArrow, DownArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, LeftShift, LeftControl,
}

/// <summary>
/// A touch simulated from the mouse never gets Canceled; that phase can come only from the host's
/// raw touches.
/// </summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

/// <summary>
/// Input as the host reports it. Screen positions are pixels with the origin at the bottom left and y up.
/// The host sets the raw state (pointer, held buttons, held keys, touches) before each frame; the world
/// derives the "this frame" edges when the frame begins.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[3];
    private readonly bool[] wasHeld = new bool[3];
    /// <summary>
    /// The latches remember edges since the last BeginFrame, which comparing held with wasHeld
    /// would miss when a button goes down and up between two frames.
    /// </summary>
    private readonly bool[] pressedLatch = new bool[3];
    private readonly bool[] releasedLatch = new bool[3];
    private readonly bool[] down = new bool[3];
    private readonly bool[] up = new bool[3];
    private readonly HashSet<KeyCode> keysHeld = new();
    private readonly HashSet<KeyCode> keysPrev = new();
    private readonly HashSet<KeyCode> keysDownLatch = new();
    private readonly HashSet<KeyCode> keysUpLatch = new();
    private readonly HashSet<KeyCode> keysDown = new();
    private readonly HashSet<KeyCode> keysUp = new();
    private readonly List<Touch> rawTouches = new();
    private Touch[] touches = Array.Empty<Touch>();
    private Vector2 lastPointer;

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public Vector2 ScrollDelta { get; private set; }
    public Vector3 Acceleration
    {
        get => acceleration;
        // Takes effect at once instead of waiting for BeginFrame. Only a changed value is
        // recorded, so the comparison must come before the assignment.
        set
        {
            if (value != acceleration) Recorder?.Acceleration(value);
            acceleration = value;
        }
    }
    private Vector3 acceleration = new(0f, -1f, 0f);

    /// <summary>When set, every change the host makes is written down, stamped with the frame that reads it.</summary>
    public InputRecorder? Recorder { get; set; }
    /// <summary>When on, the primary pointer also reports itself as touch 0 (the desktop default).</summary>
    public bool SimulateTouchWithMouse { get; set; } = true;
    public bool TouchSupported => SimulateTouchWithMouse || rawTouches.Count > 0;
    public bool MousePresent { get; set; } = true;

    // ---- host side ----
    private Vector2 rawPointer;
    /// <summary>
    /// Sums the scroll reported since the last BeginFrame, which moves it to ScrollDelta and starts
    /// again from zero.
    /// </summary>
    private Vector2 rawScroll;

    public void SetPointer(Vector2 screenPosition)
    {
        if (screenPosition != rawPointer) Recorder?.Pointer(screenPosition);
        rawPointer = screenPosition;
    }

    /// <summary>
    /// The button must be 0 to 2, the size of the arrays. Repeating the present state neither
    /// records nor latches anything, and held is assigned last because the three checks compare
    /// against its old value.
    /// </summary>
    public void SetButton(int button, bool isHeld)
    {
        if (isHeld != held[button]) Recorder?.Button(button, isHeld);
        if (isHeld && !held[button]) pressedLatch[button] = true;
        if (!isHeld && held[button]) releasedLatch[button] = true;
        held[button] = isHeld;
    }

    /// <summary>
    /// Repeated reports of a held key change nothing, as Add returns false for them. A key released
    /// in a later frame than its press needs no latch: BeginFrame finds it in keysPrev but no
    /// longer in keysHeld.
    /// </summary>
    public void SetKey(KeyCode key, bool isHeld)
    {
        if (isHeld != keysHeld.Contains(key)) Recorder?.Key(key, isHeld);
        if (isHeld) { if (keysHeld.Add(key)) keysDownLatch.Add(key); }
        // A key let go in the frame it went down still reports its release.
        else if (keysHeld.Remove(key) && keysDownLatch.Contains(key)) keysUpLatch.Add(key);
    }

    public void AddScroll(Vector2 delta)
    {
        if (delta != Vector2.Zero) Recorder?.Scroll(delta);
        rawScroll += delta;
    }

    /// <summary>Touches the host reports directly (finger id, position, phase).</summary>
    public void SetRawTouches(IEnumerable<Touch> list)
    {
        // The host's list replaces the previous one whole and stays until the next call, since
        // BeginFrame does not clear it.
        rawTouches.Clear();
        rawTouches.AddRange(list);
    }

    /// <summary>
    /// Runs once per frame, after the host's reports and before game code reads. BuildTouches must
    /// come last, because it uses the button edges and MouseDelta worked out above it.
    /// </summary>
    internal void BeginFrame()
    {
        // Recorder.Frame starts at 1, so changes reported before the first recorded BeginFrame are
        // stamped 1, the frame that reads them; from here on changes are stamped 2.
        Recorder?.EndFrame();
        // Net movement since the last frame, however many reports came between: x going 100, 180,
        // 130 gives 30. lastPointer starts at zero, so the first frame's delta is the whole
        // position.
        MouseDelta = rawPointer - lastPointer;
        MousePosition = rawPointer;
        lastPointer = rawPointer;
        ScrollDelta = rawScroll;
        rawScroll = Vector2.Zero;
        for (var i = 0; i < 3; i++)
        {
            // A press and release inside one frame still reports both edges.
            down[i] = pressedLatch[i] || (held[i] && !wasHeld[i]);
            // For a held button let go and pressed again between frames, held equals wasHeld, yet
            // the latches still report both up and down.
            up[i] = releasedLatch[i] || (!held[i] && wasHeld[i]);
            pressedLatch[i] = releasedLatch[i] = false;
            wasHeld[i] = held[i];
        }
        keysDown.Clear();
        keysUp.Clear();
        foreach (var k in keysDownLatch) keysDown.Add(k);
        keysDownLatch.Clear();
        // This needs last frame's keys, so it must run before keysPrev is refilled below. A key
        // found both here and in the latch counts once, since keysUp is a set.
        foreach (var k in keysPrev) if (!keysHeld.Contains(k)) keysUp.Add(k);
        foreach (var k in keysUpLatch) keysUp.Add(k);
        keysUpLatch.Clear();
        keysPrev.Clear();
        foreach (var k in keysHeld) keysPrev.Add(k);
        BuildTouches();
    }

    /// <summary>
    /// Raw touches take precedence; the mouse stands in for a finger only when there are none and
    /// simulation is on. A fresh array is assigned rather than the old one refilled, so an array
    /// kept from an earlier frame does not change.
    /// </summary>
    private void BuildTouches()
    {
        if (rawTouches.Count > 0 || !SimulateTouchWithMouse)
        {
            touches = rawTouches.ToArray();
            return;
        }
        if (down[0] || held[0] || up[0])
        {
            // The order decides ties: a press counts as Began even if the button was also released
            // or the pointer moved in that frame.
            var phase = down[0] ? TouchPhase.Began : up[0] ? TouchPhase.Ended : MouseDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            // A new touch has no earlier position, so its delta is zero: pressing after the
            // pointer jumped from x 100 to 400 gives a MouseDelta of 300 but no touch movement.
            touches = new[] { new Touch { fingerId = 0, position = MousePosition, deltaPosition = down[0] ? Vector2.Zero : MouseDelta, phase = phase, tapCount = 1 } };
        }
        else touches = Array.Empty<Touch>();
    }

    // ---- game side ----
    public bool GetMouseButtonDown(int button) => down[button];
    /// <summary>
    /// Including down makes a press that ended before the frame began still read as held for that
    /// one frame. GetKey does the same for keys.
    /// </summary>
    public bool GetMouseButton(int button) => held[button] || down[button];
    public bool GetMouseButtonUp(int button) => up[button];
    public bool GetKeyDown(KeyCode key) => keysDown.Contains(key);
    public bool GetKey(KeyCode key) => keysHeld.Contains(key) || keysDown.Contains(key);
    public bool GetKeyUp(KeyCode key) => keysUp.Contains(key);
    /// <summary>
    /// Counts the three mouse buttons as well as keys.
    /// </summary>
    public bool AnyKeyDown => keysDown.Count > 0 || down[0] || down[1] || down[2];
    public int TouchCount => touches.Length;
    public Touch GetTouch(int index) => touches[index];
    public IReadOnlyList<Touch> Touches => touches;
}

/// <summary>The current world's input, for game code.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access, so the class follows World.Current when it changes.
    /// </summary>
    private static InputState S => World.Current.Input;
    public static Vector3 mousePosition => S.MousePosition.V3();
    public static Vector2 mouseScrollDelta => S.ScrollDelta;
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool anyKeyDown => S.AnyKeyDown;
    public static int touchCount => S.TouchCount;
    public static Touch GetTouch(int i) => S.GetTouch(i);
    /// <summary>
    /// Copies the array on each call, so game code may alter the result without touching the input
    /// state; in a loop, touchCount and GetTouch avoid the copying.
    /// </summary>
    public static Touch[] touches => S.Touches.ToArray();
    public static Vector3 acceleration => S.Acceleration;
    public static bool touchSupported => S.TouchSupported;
    public static bool mousePresent => S.MousePresent;
}
