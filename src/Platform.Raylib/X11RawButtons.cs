using System.Runtime.InteropServices;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Mouse button presses and releases as the X server sends them, through a connection of our own that
/// listens to XInput2's raw button events. Raylib keeps only the latest button state, so a click whose press
/// and release land between two frames vanishes there; this sees both. Unavailable (and silent) without
/// X11 or XInput 2.2.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    readonly nint xlib, xi, display;
    readonly int opcode;
    readonly delegate* unmanaged<nint, int> pending;
    readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    readonly delegate* unmanaged<nint, byte*, int> getEventData;
    readonly delegate* unmanaged<nint, byte*, void> freeEventData;
    readonly delegate* unmanaged<nint, int> closeDisplay;

    X11RawButtons(nint xlib, nint xi, nint display, int opcode)
    {
        (this.xlib, this.xi, this.display, this.opcode) = (xlib, xi, display, opcode);
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(xlib, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, byte*, void>)NativeLibrary.GetExport(xlib, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay");
    }

    /// <summary>The listener, or null where X11 or XInput 2.2 is not there.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return null;
        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(xlib);
            return null;
        }
        var display = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay"))(0);
        if (display != 0 && Listen(xlib, xi, display, out int opcode)) return new X11RawButtons(xlib, xi, display, opcode);
        if (display != 0) ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay"))(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(xlib);
        return null;
    }

    static bool Listen(nint xlib, nint xi, nint display, out int opcode)
    {
        int ev, err;
        var name = "XInputExtension\0"u8;
        fixed (byte* n = name)
        fixed (int* op = &opcode)
        {
            var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(xlib, "XQueryExtension");
            if (query(display, n, op, &ev, &err) == 0) return false;
        }
        int major = 2, minor = 2;
        var version = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        if (version(display, &major, &minor) != 0) return false;
        // XIEventMask { int deviceid; int mask_len; unsigned char* mask; } with the two raw button bits.
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        long* mask = stackalloc long[2];
        ((int*)mask)[0] = AllMasterDevices;
        ((int*)mask)[1] = 4;
        mask[1] = (long)bits;
        var root = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XDefaultRootWindow"))(display);
        var select = (delegate* unmanaged<nint, nint, long*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");
        if (select(display, root, mask, 1) != 0) return false;
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XFlush"))(display);
        return true;
    }

    /// <summary>Hands every button change that arrived since the last call to <paramref name="change"/>: engine button (0 left, 1 right, 2 middle) and down.</summary>
    public void Drain(Action<int, bool> change)
    {
        // An XEvent is a union of 24 longs; the generic event cookie lies at its start.
        byte* ev = stackalloc byte[24 * sizeof(long)];
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode || getEventData(display, ev) == 0) continue;
            int type = *(int*)(ev + 36);
            byte* data = *(byte**)(ev + 48);
            // XIRawEvent: the button number ("detail") follows the time, device and source ids.
            int button = *(int*)(data + 56) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
            freeEventData(display, ev);
            if (button >= 0 && type is RawButtonPress or RawButtonRelease) change(button, type == RawButtonPress);
        }
    }

    public void Dispose()
    {
        closeDisplay(display);
        NativeLibrary.Free(xi);
        NativeLibrary.Free(xlib);
    }
}
