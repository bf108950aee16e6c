using System.Buffers;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>The values every shader gets per camera: view, lighting, fog and time, and the grade of a camera that grades its output.</summary>
internal readonly record struct FrameUniforms(
    Matrix4x4 ViewProjection, Vector3 CameraPosition, Vector3 CameraRight, Vector3 CameraUp, Vector4 Time,
    Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector4 FogColor, Vector4 FogParams,
    Vector4 Grade = default, Vector4 GradeTint = default, Vector4 GradeLift = default);

/// <summary>
/// A compiled shader program: the catalogue's GLSL with a version line and VERTEX or FRAGMENT defined,
/// the locations of its uniforms, and the binding of frame, object and material values to them.
/// </summary>
internal sealed unsafe partial class GpuShader : IDisposable
{
    // With each "_ST" uniform the texture it transforms, found once instead of cut out at every draw.
    readonly (ShaderUniform Uniform, int Location, string? TransformOf)[] materialUniforms;
    readonly int viewProj, cameraPos, cameraRight, cameraUp, time, sunDir, sunColor, ambient, fogColor, fogParams;
    readonly int grade, gradeTint, gradeLift;
    int frameStamp = -1;

    GpuShader(Shader shader, uint program)
    {
        Shader = shader;
        Program = program;
        viewProj = Location("u_viewProj");
        cameraPos = Location("u_cameraPos");
        cameraRight = Location("u_cameraRight");
        cameraUp = Location("u_cameraUp");
        time = Location("u_time");
        sunDir = Location("u_sunDir");
        sunColor = Location("u_sunColor");
        ambient = Location("u_ambient");
        fogColor = Location("u_fogColor");
        fogParams = Location("u_fogParams");
        grade = Location("u_grade");
        gradeTint = Location("u_gradeTint");
        gradeLift = Location("u_gradeLift");
        materialUniforms = MaterialUniforms(shader);
    }

    // The material's uniforms the program uses, counted first so that a variant first drawn in flight makes one array.
    (ShaderUniform, int, string?)[] MaterialUniforms(Shader shader)
    {
        var uniforms = shader.Uniforms;
        int count = 0;
        for (int i = 0; i < uniforms.Count; i++)
            if (!uniforms[i].Name.StartsWith("u_", StringComparison.Ordinal) && Location(uniforms[i].Name) >= 0) count++;
        var found = new (ShaderUniform, int, string?)[count];
        count = 0;
        for (int i = 0; i < uniforms.Count; i++)
        {
            var u = uniforms[i];
            if (u.Name.StartsWith("u_", StringComparison.Ordinal) || Location(u.Name) is not (>= 0 and var at)) continue;
            found[count++] = (u, at, u.Name.EndsWith("_ST", StringComparison.Ordinal) ? u.Name[..^3] : null);
        }
        return found;
    }

    public Shader Shader { get; }
    public uint Program { get; }

    /// <summary>Compiles a catalogue shader with the given define lines (the fog's); null (with the compiler's complaint logged by Raylib) when it fails.</summary>
    public static GpuShader? Compile(Shader shader, string defines)
    {
        if (shader.Source.Length == 0) return null;
        // Written into rented buffers: a variant first drawn in flight (a trail's fog) compiles without garbage.
        var vs = SourceText("#version 330\n#define VERTEX\n", defines, shader.Source);
        var fs = SourceText("#version 330\n#define FRAGMENT\n", defines, shader.Source);
        uint program;
        try
        {
            fixed (byte* v = vs)
            fixed (byte* f = fs)
                program = Rlgl.LoadShaderCode((sbyte*)v, (sbyte*)f);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(vs);
            ArrayPool<byte>.Shared.Return(fs);
        }
        if (program == 0 || program == Rlgl.GetShaderIdDefault())
        {
            Log.For("Raylib").Error($"The shader '{shader.Name}' does not compile; its objects are drawn with the fallback shader.");
            return null;
        }
        return new GpuShader(shader, program);
    }

    // The stage's whole text in UTF-8, ended by a zero, in a rented buffer.
    static byte[] SourceText(string head, string defines, string source)
    {
        var utf8 = Encoding.UTF8;
        var bytes = ArrayPool<byte>.Shared.Rent(utf8.GetByteCount(head) + utf8.GetByteCount(defines) + utf8.GetByteCount(source) + 1);
        int at = utf8.GetBytes(head, bytes);
        at += utf8.GetBytes(defines, bytes.AsSpan(at));
        at += utf8.GetBytes(source, bytes.AsSpan(at));
        bytes[at] = 0;
        return bytes;
    }

    public void Use() => Rlgl.EnableShader(Program);

    /// <summary>Sets the per-camera values once per camera pass (the stamp names the pass).</summary>
    public void SetFrame(in FrameUniforms f, int stamp)
    {
        if (frameStamp == stamp) return;
        frameStamp = stamp;
        GlMatrices.Upload(viewProj, f.ViewProjection);
        Vec3(cameraPos, f.CameraPosition);
        Vec3(cameraRight, f.CameraRight);
        Vec3(cameraUp, f.CameraUp);
        Vec4(time, f.Time);
        Vec3(sunDir, f.SunDirection);
        Vec3(sunColor, f.SunColor);
        Vec3(ambient, f.Ambient);
        Vec4(fogColor, f.FogColor);
        Vec4(fogParams, f.FogParams);
        Vec4(grade, f.Grade);
        Vec4(gradeTint, f.GradeTint);
        Vec4(gradeLift, f.GradeLift);
    }

    /// <summary>Forgets the per-camera values, e.g. after a blit changed the projection.</summary>
    public void Invalidate() => frameStamp = -1;

    int Location(string name)
    {
        // Uniform names are short: written on the stack, a look-up makes no garbage.
        int length = Encoding.UTF8.GetByteCount(name);
        Span<byte> bytes = length < 256 ? stackalloc byte[length + 1] : new byte[length + 1];
        Encoding.UTF8.GetBytes(name, bytes);
        bytes[length] = 0;
        fixed (byte* p = bytes) return Rlgl.GetLocationUniform(Program, (sbyte*)p);
    }

    static void Vec3(int location, Vector3 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    static void Vec4(int location, Vector4 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Program);
}
