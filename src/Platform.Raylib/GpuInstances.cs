using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// The per-object values of a camera pass in one vertex buffer: for each draw item its world matrix (four
/// rows), its colour and ("_Damage", main texture offset, 0), read by the shaders' instance attributes 8 to 13.
/// A call of n instances reads n consecutive entries; a single object is a call of one.
/// </summary>
internal sealed unsafe class GpuInstances : IDisposable
{
    const uint FirstSlot = 8;
    const int Floats = 24, Stride = Floats * sizeof(float);

    float[] data = new float[Floats * 256];
    uint buffer;
    int capacity;

    /// <summary>Writes the values of every item of the list, in its order, and uploads them at once.</summary>
    public void Upload(ReadOnlySpan<DrawItem> items, MaterialProperties globals)
    {
        if (items.Length * Floats > data.Length) Array.Resize(ref data, Math.Max(items.Length * Floats, data.Length * 2));
        for (int i = 0; i < items.Length; i++) Write(i, items[i].World, items[i].Material, globals);
        Send(items.Length);
    }

    /// <summary>One object alone (blits and texture draws).</summary>
    public void UploadOne(Matrix4x4 world, Material material, MaterialProperties globals)
    {
        Write(0, world, material, globals);
        Send(1);
    }

    void Write(int index, Matrix4x4 world, Material material, MaterialProperties globals)
    {
        var at = data.AsSpan(index * Floats, Floats);
        // Matrix4x4 keeps its rows one after another: exactly the four row attributes.
        System.Runtime.InteropServices.MemoryMarshal.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(at), in world);
        var own = material.Properties;
        var defaults = material.shader.Defaults;
        var color = own.TryGetVector(Material.ColorName, out var c) || globals.TryGetVector(Material.ColorName, out c) || defaults.TryGetVector(Material.ColorName, out c) ? c : Vector4.One;
        float damage = own.TryGetFloat("_Damage", out var d) || globals.TryGetFloat("_Damage", out d) || defaults.TryGetFloat("_Damage", out d) ? d : 0f;
        var st = own.TryGetTextureTransform(Material.MainTextureName, out var t) || globals.TryGetTextureTransform(Material.MainTextureName, out t)
            || defaults.TryGetTextureTransform(Material.MainTextureName, out t) ? t : new Vector4(1, 1, 0, 0);
        (at[16], at[17], at[18], at[19]) = (color.X, color.Y, color.Z, color.W);
        (at[20], at[21], at[22], at[23]) = (damage, st.Z, st.W, 0f);
    }

    void Send(int count)
    {
        if (count > capacity)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            capacity = Math.Max(count, capacity * 2);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * Stride, true);
        }
        fixed (float* p = data) Rlgl.UpdateVertexBuffer(buffer, p, count * Stride, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at the entries from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(buffer);
        for (uint k = 0; k < 6; k++)
        {
            Rlgl.SetVertexAttribute(FirstSlot + k, 4, Rlgl.FLOAT, false, Stride, first * Stride + (int)k * 16);
            Rlgl.SetVertexAttributeDivisor(FirstSlot + k, 1);
            Rlgl.EnableVertexAttribute(FirstSlot + k);
        }
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
