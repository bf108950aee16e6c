using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    // Each shader compiled once per fog variant it was drawn under (a scene keeps one).
    readonly Dictionary<(Shader Shader, int Fog), GpuShader?> programs = new();
    int fog;

    GpuShader? Program(Material material) => Program(material.shader.ForDraw(material, RenderState.Current.Globals));

    // Compiled under the fog of the camera pass begun last, as its first draw would; its textures uploaded with it.
    public void Prepare(Material material)
    {
        var globals = RenderState.Current.Globals;
        ProgramFor(material.shader.ForDraw(material, globals), material)?.PrepareTextures(material, globals, Textures);
    }

    GpuShader? Program(Shader shader)
    {
        if (!programs.TryGetValue((shader, fog), out var program))
        {
            program = GpuShader.Compile(shader, FogVariant.Defines(fog));
            programs[(shader, fog)] = program;
        }
        return program;
    }

    void DisposePrograms()
    {
        foreach (var p in programs.Values) p?.Dispose();
        programs.Clear();
    }
}
