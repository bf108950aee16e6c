using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Opens the sound device without the sound library's own chatter: on a machine without a sound card the
/// ALSA library prints dozens of lines to the console and Raylib adds its warnings. Those become debug traces;
/// the backend then says in one line that the game runs silent.
/// </summary>
internal static unsafe class QuietAudioStart
{
    public static void InitAudioDevice()
    {
        SilenceAlsa();
        RaylibLog.AudioStarting = true;
        try { Raylib_cs.Raylib.InitAudioDevice(); }
        finally { RaylibLog.AudioStarting = false; }
    }

    // ALSA reports through a process-wide handler; the sound library loads the same shared object later.
    static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    // The handler is variadic in C; the trailing arguments are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
