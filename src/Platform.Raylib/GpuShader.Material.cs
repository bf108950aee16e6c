/*
 * Writes a material's values into the uniforms of the compiled program, which has to be the one in
 * use, since uniform writes go to the current program. SetMaterial walks materialUniforms, which
 * holds the declared names that have a location in the program and no "u_" prefix; arrays go to
 * SetArray, samplers to BindTexture. PrepareTextures can run earlier and picks textures through
 * the same SamplerTexture, so what it uploads is what the draw will ask for.
 */
using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed unsafe partial class GpuShader
{
    /// <summary>
    /// Sets every declared value from the material, else the shader globals, else the shader's defaults;
    /// samplers take texture units in declaration order (unset ones the built-in texture of their default).
    /// </summary>
    public void SetMaterial(Material material, MaterialProperties globals, GpuTextures textures)
    {
        var own = material.Properties;
        var defaults = Shader.Defaults;
        // Counts samplers only: with a sampler, a float and another sampler declared, the samplers
        // get units 0 and 1.
        int unit = 0;
        foreach (var (u, loc, transformOf) in materialUniforms)
        {
            if (u.ArrayLength > 0)
            {
                SetArray(u, loc, own, globals);
                continue;
            }
            switch (u.Type)
            {
                case "float":
                case "int":
                case "bool":
                    // The chain stops at the first hit, so v holds that source's value. For int
                    // and bool the float is cut toward zero: 1.9 goes up as 1, 0.5 as 0.
                    float f = own.TryGetFloat(u.Name, out var v) || globals.TryGetFloat(u.Name, out v) || defaults.TryGetFloat(u.Name, out v) ? v : 0f;
                    if (u.Type == "float") Rlgl.SetUniform(loc, &f, (int)ShaderUniformDataType.Float, 1);
                    else { int i = (int)f; Rlgl.SetUniform(loc, &i, (int)ShaderUniformDataType.Int, 1); }
                    break;
                case "vec2":
                case "vec3":
                case "vec4":
                    // Four floats lie on the stack whatever the type; the kind below decides how
                    // many are read, so a vec2 takes X and Y.
                    var vec = VectorValue(u.Name, transformOf, own, globals, defaults);
                    var kind = u.Type == "vec2" ? ShaderUniformDataType.Vec2 : u.Type == "vec3" ? ShaderUniformDataType.Vec3 : ShaderUniformDataType.Vec4;
                    Rlgl.SetUniform(loc, &vec, (int)kind, 1);
                    break;
                case "mat4":
                    // Shader defaults are not consulted for matrices; an unset one becomes the
                    // identity.
                    var m = own.TryGetMatrix(u.Name, out var mv) || globals.TryGetMatrix(u.Name, out mv) ? mv : Matrix4x4.Identity;
                    GlMatrices.Upload(loc, m);
                    break;
                case "sampler2D":
                case "sampler2DMS":
                case "samplerCube":
                    BindTexture(u, loc, unit++, own, globals, textures);
                    break;
            }
        }
        // Leaves unit 0 active, so a later bind that picks no unit does not replace the last
        // sampler's texture.
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// For a name like "_MainTex_ST" the texture argument is "_MainTex", and only texture
    /// transforms are searched, not a vector stored under the full name.
    /// </summary>
    static Vector4 VectorValue(string name, string? texture, MaterialProperties own, MaterialProperties globals, MaterialProperties defaults)
    {
        if (texture != null)
        {
            return own.TryGetTextureTransform(texture, out var st) || globals.TryGetTextureTransform(texture, out st)
                || defaults.TryGetTextureTransform(texture, out st) ? st : new Vector4(1, 1, 0, 0);
        }
        return own.TryGetVector(name, out var v) || globals.TryGetVector(name, out v) || defaults.TryGetVector(name, out v) ? v : Vector4.Zero;
    }

    /// <summary>Float arrays and vec4 arrays (colour lists); arrays of other types are left unset.</summary>
    static void SetArray(ShaderUniform u, int loc, MaterialProperties own, MaterialProperties globals)
    {
        // The shorter length wins: for a declared length of 8, ten values upload 8 and three
        // upload 3, leaving the other elements unwritten.
        if (u.Type == "float" && (own.TryGetFloatArray(u.Name, out var floats) || globals.TryGetFloatArray(u.Name, out floats)))
            fixed (float* p = floats) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Float, Math.Min(floats.Length, u.ArrayLength));
        else if (u.Type == "vec4" && (own.TryGetVectorArray(u.Name, out var vectors) || globals.TryGetVectorArray(u.Name, out vectors)))
            fixed (Vector4* p = vectors) Rlgl.SetUniform(loc, p, (int)ShaderUniformDataType.Vec4, Math.Min(vectors.Length, u.ArrayLength));
    }

    /// <summary>
    /// Uploads the plain textures the material's samplers read, so its first draw binds them without uploading;
    /// render textures are left to their first use, where they are made or resolved.
    /// </summary>
    public void PrepareTextures(Material material, MaterialProperties globals, GpuTextures textures)
    {
        foreach (var (u, _, _) in materialUniforms)
            if (u.ArrayLength == 0 && SamplerTexture(u, material.Properties, globals) is { } texture and not RenderTexture)
                textures.Get(texture);
    }

    // The texture a sampler reads: the material's, else the globals'; null when neither fits the sampler.
    static Texture? SamplerTexture(ShaderUniform u, MaterialProperties own, MaterialProperties globals)
    {
        if (u.Type is not ("sampler2D" or "sampler2DMS" or "samplerCube")) return null;
        // A texture set to null in the material counts as unset and falls through to the globals.
        Texture? texture = own.TryGetTexture(u.Name, out var t) && t != null ? t : globals.TryGetTexture(u.Name, out t) ? t : null;
        // The kind is checked after the choice: a cube map the material gives a sampler2D yields
        // null, without another look in the globals.
        return texture != null && (texture is Cubemap) == (u.Type == "samplerCube") ? texture : null;
    }

    void BindTexture(ShaderUniform u, int loc, int unit, MaterialProperties own, MaterialProperties globals, GpuTextures textures)
    {
        bool cube = u.Type == "samplerCube";
        var texture = SamplerTexture(u, own, globals);
        // Unresolved samples are asked for only by the sampler the shader names as its
        // SampledTexture; a null texture takes a built-in one of the matching kind.
        var gpu = texture != null
            ? textures.Get(texture, samples: Shader.Samples > 0 && u.Name == Shader.SampledTexture)
            : new GpuTexture(cube ? textures.GrayCube : textures.BuiltIn(Shader.DefaultTextures.GetValueOrDefault(u.Name)), cube);
        uint id = gpu.Id;
        Rlgl.ActiveTextureSlot(unit);
        // Goes by what Get returned, not by the declared type: a target that kept no samples comes
        // back with 0 and binds as a plain texture.
        if (gpu.Samples > 0) GlMultisample.BindTexture(unit, id);
        else if (cube) Rlgl.EnableTextureCubemap(id);
        else Rlgl.EnableTexture(id);
        // A sampler uniform holds the unit's number, not the texture's id.
        Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Sampler2D, 1);
    }
}
