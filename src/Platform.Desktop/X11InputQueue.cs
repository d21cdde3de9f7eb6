using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>A button or key going down or up, as the display server queued it.</summary>
public readonly record struct QueuedInput(bool IsKey, int Code, bool Down);

/// <summary>
/// The presses and releases of buttons and keys since the last frame, in the order they happened. The
/// window library only reports each frame's final state, so a click or a key tap whose press and release
/// fall between two frames would be lost; this reads the X server's raw input events on a connection of
/// its own instead. Where there is no X server or no XInput 2, <see cref="TryOpen"/> gives null and the
/// host keeps polling.
/// </summary>
public sealed class X11InputQueue : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawKeyPress = 13, XIRawKeyRelease = 14, XIRawButtonPress = 15, XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly nint buffer = Marshal.AllocHGlobal(EventSize);
    private bool disposed;

    private X11InputQueue(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11InputQueue? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out _) || !NativeLibrary.TryLoad("libXi.so.6", out _)) return null;
        try
        {
            var d = X.XOpenDisplay(0);
            if (d == 0) return null;
            // 2.1 or later: raw events keep coming while a button holds the implicit grab.
            int major = 2, minor = 2;
            if (X.XQueryExtension(d, "XInputExtension", out var op, out _, out _) == 0 || Xi.XIQueryVersion(d, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                X.XCloseDisplay(d);
                return null;
            }
            var bits = new byte[3];
            foreach (var e in new[] { XIRawKeyPress, XIRawKeyRelease, XIRawButtonPress, XIRawButtonRelease }) bits[e >> 3] |= (byte)(1 << (e & 7));
            var pin = GCHandle.Alloc(bits, GCHandleType.Pinned);
            try
            {
                var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = bits.Length, mask = pin.AddrOfPinnedObject() };
                // Raw events are only delivered to the root window, whatever window has the pointer.
                Xi.XISelectEvents(d, X.XDefaultRootWindow(d), ref mask, 1);
            }
            finally { pin.Free(); }
            X.XFlush(d);
            return new X11InputQueue(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Moves what was queued since the last call into the list, oldest first.</summary>
    public void Drain(List<QueuedInput> into)
    {
        if (disposed) return;
        while (X.XPending(display) > 0)
        {
            X.XNextEvent(display, buffer);
            if (Marshal.ReadInt32(buffer) != GenericEvent || Marshal.ReadInt32(buffer, 32) != opcode) continue;
            if (X.XGetEventData(display, buffer) == 0) continue;
            try
            {
                var type = Marshal.ReadInt32(buffer, 36);
                var data = Marshal.ReadIntPtr(buffer, 48);
                if (data == 0) continue;
                var detail = Marshal.ReadInt32(data, 56);
                switch (type)
                {
                    case XIRawButtonPress or XIRawButtonRelease when ButtonOf(detail) is { } b:
                        into.Add(new QueuedInput(false, b, type == XIRawButtonPress));
                        break;
                    case XIRawKeyPress or XIRawKeyRelease when KeyOf(detail) is { } k:
                        into.Add(new QueuedInput(true, (int)k, type == XIRawKeyPress));
                        break;
                }
            }
            finally { X.XFreeEventData(display, buffer); }
        }
    }

    /// <summary>X buttons 1, 3 and 2 are the left, right and middle buttons; the wheel's are left to the window library.</summary>
    private static int? ButtonOf(int x) => x switch { 1 => 0, 3 => 1, 2 => 2, _ => null };

    private KeyCode? KeyOf(int keycode)
    {
        if (keycode is < 8 or > 255) return null;
        var sym = (long)X.XkbKeycodeToKeysym(display, (byte)keycode, 0, 0);
        return sym switch
        {
            0xff1b => KeyCode.Escape, 0x20 => KeyCode.Space, 0xff0d => KeyCode.Return, 0xff08 => KeyCode.Backspace,
            0xff09 => KeyCode.Tab, 0xff51 => KeyCode.LeftArrow, 0xff52 => KeyCode.UpArrow, 0xff53 => KeyCode.RightArrow,
            0xff54 => KeyCode.DownArrow, 0xffe1 => KeyCode.LeftShift, 0xffe3 => KeyCode.LeftControl,
            >= 0x61 and <= 0x7a => KeyCode.A + (int)(sym - 0x61),
            >= 0x30 and <= 0x39 => KeyCode.Alpha0 + (int)(sym - 0x30),
            >= 0xffbe and <= 0xffc9 => KeyCode.F1 + (int)(sym - 0xffbe),
            _ => null,
        };
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        X.XCloseDisplay(display);
        Marshal.FreeHGlobal(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public nint mask;
    }

    private static class X
    {
        private const string Lib = "libX11.so.6";
        [DllImport(Lib)] public static extern nint XOpenDisplay(nint name);
        [DllImport(Lib)] public static extern int XCloseDisplay(nint display);
        [DllImport(Lib)] public static extern ulong XDefaultRootWindow(nint display);
        [DllImport(Lib)] public static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(Lib)] public static extern int XPending(nint display);
        [DllImport(Lib)] public static extern int XNextEvent(nint display, nint ev);
        [DllImport(Lib)] public static extern int XGetEventData(nint display, nint cookie);
        [DllImport(Lib)] public static extern void XFreeEventData(nint display, nint cookie);
        [DllImport(Lib)] public static extern int XFlush(nint display);
        [DllImport(Lib)] public static extern ulong XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);
    }

    private static class Xi
    {
        private const string Lib = "libXi.so.6";
        [DllImport(Lib)] public static extern int XIQueryVersion(nint display, ref int major, ref int minor);
        [DllImport(Lib)] public static extern int XISelectEvents(nint display, ulong window, ref XIEventMask masks, int count);
    }
}
