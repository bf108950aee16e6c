using System.Runtime.InteropServices;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before Raylib opens its window: Raylib's window library speaks
/// X11 only here, and when it cannot start Raylib goes on into OpenGL calls and crashes the process.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Null when a display answers (or the platform needs no X display), else the reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return "the X11 library (libX11.so.6) is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var close))
                return "the X11 library lacks XOpenDisplay";
            var display = ((delegate* unmanaged<nint, nint>)open)(0);
            if (display == 0) return $"no X display answers at '{Environment.GetEnvironmentVariable("DISPLAY")}'";
            ((delegate* unmanaged<nint, int>)close)(display);
            return null;
        }
        finally { NativeLibrary.Free(xlib); }
    }
}
