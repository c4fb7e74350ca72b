using System.Runtime.InteropServices;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Input;

/// <summary>
/// Counts presses and releases of the left mouse button as the X server reports them, on a connection
/// of its own. The window library keeps only the button's latest state between two polls, so a
/// touchpad tap that goes down and up while a frame is drawn would vanish; these counts show it
/// happened. Raw device events are used because any client may listen to them without taking the
/// window's own button events away.
/// </summary>
internal sealed class X11ButtonWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int XEventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly Thread _thread;
    private volatile bool _stop;
    private int _presses, _releases;

    private X11ButtonWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _thread = new Thread(Listen) { IsBackground = true, Name = "x11-buttons" };
        _thread.Start();
    }

    /// <summary>A watcher on this X display, or null where there is none (another system, Wayland only, no XInput 2.1).</summary>
    public static X11ButtonWatcher? TryStart(Log log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            Select(display);
            log.Info($"short clicks: listening to XInput {major}.{minor} raw button events");
            return new X11ButtonWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"short clicks are read from the window alone ({e.GetType().Name})");
            return null;
        }
    }

    /// <summary>Presses and releases of the left button since the last call.</summary>
    public (int Presses, int Releases) Take() => (Interlocked.Exchange(ref _presses, 0), Interlocked.Exchange(ref _releases, 0));

    private static unsafe void Select(IntPtr display)
    {
        var bits = stackalloc byte[3];
        bits[0] = 0;
        bits[1] = 1 << (XiRawButtonPress - 8);
        bits[2] = 1 << (XiRawButtonRelease - 16);
        var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 3, Mask = (IntPtr)bits };
        XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
        XFlush(display);
    }

    private void Listen()
    {
        var ev = Marshal.AllocHGlobal(XEventSize);
        try
        {
            var fd = XConnectionNumber(_display);
            while (!_stop)
            {
                while (!_stop && XPending(_display) > 0)
                {
                    XNextEvent(_display, ev);
                    Count(ev);
                }
                // Wait for the server rather than spin; the timeout only lets the watcher notice it should stop.
                var poll = new PollFd { Fd = fd, Events = 1 };
                Poll(ref poll, 1, 100);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
        }
    }

    private void Count(IntPtr ev)
    {
        // The event's generic cookie: type at 0, extension at 32, evtype at 36, data at 48 (64-bit layout).
        if (Marshal.ReadInt32(ev, 0) != GenericEvent || Marshal.ReadInt32(ev, 32) != _opcode) return;
        if (XGetEventData(_display, ev) == 0) return;
        try
        {
            var type = Marshal.ReadInt32(ev, 36);
            var data = Marshal.ReadIntPtr(ev, 48);
            // The raw event's button number sits after its time, device and source ids.
            if (data == IntPtr.Zero || Marshal.ReadInt32(data, 56) != LeftButton) return;
            if (type == XiRawButtonPress) Interlocked.Increment(ref _presses);
            else if (type == XiRawButtonRelease) Interlocked.Increment(ref _releases);
        }
        finally
        {
            XFreeEventData(_display, ev);
        }
    }

    public void Dispose()
    {
        _stop = true;
        if (_thread.Join(500)) XCloseDisplay(_display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] private static extern int XConnectionNumber(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, ulong window, ref XIEventMask masks, int count);
    [DllImport("libc", EntryPoint = "poll")] private static extern int Poll(ref PollFd fds, uint count, int timeoutMs);
}
