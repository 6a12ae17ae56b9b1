using System.Runtime.InteropServices;

namespace HideSeek.Desktop.Input;

/// <summary>
/// The mouse buttons as the X server reports them, press by press: XInput2's raw button events, read on a
/// connection of our own. Raylib looks at a button once a frame, so a click whose press and release reach the
/// window together (a quick tap, a touchpad's tap-to-click) leaves no trace there; these events keep it.
/// Raw events come from anywhere on the screen, so the caller decides when they count.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    /// <summary>The buttons followed: X numbers 1 (left), 2 (middle) and 3 (right).</summary>
    public const int ButtonCount = 3;

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    // XEvent is a union of 24 longs; the offsets below are those of the 64-bit layouts of
    // XGenericEventCookie (extension, evtype, data) and XIRawEvent (detail).
    private const int EventSize = 24 * 8, ExtensionOffset = 32, EvTypeOffset = 36, DataOffset = 48, DetailOffset = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly bool[] _held = new bool[ButtonCount], _pressed = new bool[ButtonCount];

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A reader on the display the window is on, or null where there is no X server with XInput 2.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads every event since the last call. Afterwards <see cref="Pressed"/> says which buttons went
    /// down in that time and <see cref="Held"/> which are down now.</summary>
    public void Poll()
    {
        Array.Clear(_pressed);
        byte* ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + ExtensionOffset) != _opcode || XGetEventData(_display, ev) == 0) continue;
            int type = *(int*)(ev + EvTypeOffset);
            int button = *(int*)(*(byte**)(ev + DataOffset) + DetailOffset) - 1;
            XFreeEventData(_display, ev);
            if ((uint)button >= ButtonCount) continue; // the wheel's notches come as buttons 4 to 7
            if (type == RawButtonPress) _pressed[button] = _held[button] = true;
            else if (type == RawButtonRelease) _held[button] = false;
        }
    }

    /// <summary>True when X button <paramref name="index"/> + 1 went down in what the last poll read.</summary>
    public bool Pressed(int index) => _pressed[index];

    /// <summary>True while X button <paramref name="index"/> + 1 is down, as of the last poll.</summary>
    public bool Held(int index) => _held[index];

    /// <summary>Closes the connection.</summary>
    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
