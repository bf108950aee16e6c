using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>Routes Raylib's own trace lines into the "Raylib" log channel.</summary>
internal static unsafe class RaylibLog
{
    static readonly Logger log = Log.For("Raylib");

    /// <summary>While the sound device opens, its complaints are traces: the backend reports the outcome once.</summary>
    public static bool AudioStarting;

    public static void Route()
    {
        Raylib_cs.Raylib.SetTraceLogCallback(&OnTrace);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        // Buffers freed mid-flight trace a line each; unless someone reads debug lines, none is formatted.
        bool quiet = AudioStarting || (TraceLogLevel)level is not (TraceLogLevel.Error or TraceLogLevel.Fatal or TraceLogLevel.Warning);
        if (quiet && !log.DebugEnabled) return;
        var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (AudioStarting)
        {
            log.Debug(message);
            return;
        }
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                log.Error(message);
                break;
            case TraceLogLevel.Warning:
                log.Warn(message);
                break;
            default:
                log.Debug(message);
                break;
        }
    }
}
