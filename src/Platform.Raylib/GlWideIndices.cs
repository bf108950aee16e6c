using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The one GL call rlgl lacks: instanced drawing with 32-bit indices, for meshes past 65,535 vertices. The
/// entry point is the loader's function pointer that libraylib exports, read once the window's context exists.
/// </summary>
internal static unsafe class GlWideIndices
{
    const uint Triangles = 0x0004, UnsignedInt = 0x1405;
    static delegate* unmanaged<uint, int, uint, void*, int, void> drawInstanced;
    static bool resolved;

    /// <summary>False when the entry point cannot be found; such meshes are then split into 16-bit parts.</summary>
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
        if (!NativeLibrary.TryGetExport(lib, "glad_glDrawElementsInstanced", out var slot)) return;
        drawInstanced = (delegate* unmanaged<uint, int, uint, void*, int, void>)*(IntPtr*)slot;
        if (drawInstanced == null) Log.For("Raylib").Warn("32-bit index drawing is not available; large meshes draw in parts");
    }

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="start"/> of the bound vertex array's index buffer.</summary>
    public static void Draw(int start, int count, int instances) => drawInstanced(Triangles, count, UnsignedInt, (void*)(start * sizeof(uint)), instances);
}
