using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

internal sealed partial class FrameRenderer
{
    // Each shader compiled once per fog variant it was drawn under (a scene keeps one).
    readonly Dictionary<(Shader Shader, int Fog), GpuShader?> programs = new();
    int fog;

    GpuShader? Program(Material material) => Program(material.shader.ForDraw(material, RenderState.Current.Globals));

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
