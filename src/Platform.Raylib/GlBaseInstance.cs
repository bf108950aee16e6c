using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Instanced drawing from a first instance, which rlgl lacks: a mesh's vertex array then points at the pass's
/// instance values once, and each call picks its run of them by its first instance, instead of pointing the six
/// instance attributes anew at every draw (19 GL calls, each a vertex-array change the driver checks again).
/// The entry point is the loader's function pointer that libraylib exports, read once the window's context exists.
/// </summary>
internal static unsafe class GlBaseInstance
{
    const uint Triangles = 0x0004, UnsignedShort = 0x1403, UnsignedInt = 0x1405;
    static delegate* unmanaged<uint, int, uint, void*, int, uint, void> drawInstanced;
    static bool resolved;

    /// <summary>False when the driver has no such call; every draw then points the instance attributes itself.</summary>
    public static bool Available
    {
        get
        {
            if (!resolved) Resolve();
            return drawInstanced != null;
        }
    }

    static void Resolve()
    {
        resolved = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "glad_glDrawElementsInstancedBaseInstance", out var slot)) return;
        drawInstanced = (delegate* unmanaged<uint, int, uint, void*, int, uint, void>)*(IntPtr*)slot;
    }

    /// <summary>
    /// Draws <paramref name="count"/> indices from <paramref name="start"/> of the bound vertex array's 16-bit (or,
    /// <paramref name="wide"/>, 32-bit) index buffer, <paramref name="instances"/> instances from <paramref name="first"/>.
    /// </summary>
    public static void Draw(int start, int count, bool wide, int instances, int first) =>
        drawInstanced(Triangles, count, wide ? UnsignedInt : UnsignedShort, (void*)(start * (wide ? sizeof(uint) : sizeof(ushort))), instances, (uint)first);
}
