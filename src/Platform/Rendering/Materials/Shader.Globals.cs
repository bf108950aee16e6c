using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class Shader
{
    static MaterialProperties Globals => RenderState.Current.Globals;

    /// <summary>Global values reach every shader that declares a uniform of that name and whose material does not set it.</summary>
    public static void SetGlobalFloat(string name, float value) => Globals.SetFloat(name, value);
    public static void SetGlobalInt(string name, int value) => Globals.SetFloat(name, value);
    public static void SetGlobalColor(string name, Color value) => Globals.SetColor(name, value);
    public static void SetGlobalVector(string name, Vector4 value) => Globals.SetVector(name, value);
    public static void SetGlobalTexture(string name, Texture? value) => Globals.SetTexture(name, value);
    public static void SetGlobalMatrix(string name, Matrix4x4 value) => Globals.SetMatrix(name, value);
    public static void SetGlobalFloatArray(string name, float[] values) => Globals.SetFloatArray(name, values);
    public static void SetGlobalVectorArray(string name, Vector4[] values) => Globals.SetVectorArray(name, values);

    public static float GetGlobalFloat(string name) => Globals.TryGetFloat(name, out var v) ? v : 0f;
    public static Color GetGlobalColor(string name) => Globals.TryGetVector(name, out var v) ? MaterialProperties.ToColor(v) : Color.Clear;
    public static Vector4 GetGlobalVector(string name) => Globals.TryGetVector(name, out var v) ? v : Vector4.Zero;
    public static Texture? GetGlobalTexture(string name) => Globals.TryGetTexture(name, out var t) ? t : null;

    /// <summary>The highest level of detail shaders may use: a shader whose <see cref="Lod"/> is above it draws its low-quality variant.</summary>
    public static int globalMaximumLOD
    {
        get => RenderState.Current.GlobalMaximumLod;
        set => RenderState.Current.GlobalMaximumLod = value;
    }
}
