namespace Skyrift.Engine;

/// <summary>What drawing cost in one frame, or for one camera in it.</summary>
public record struct RenderStats(int DrawCalls, int InstancedDraws, int Triangles, int ProgramSwitches, int MaterialSwitches)
{
    public static RenderStats operator +(RenderStats a, RenderStats b) => new(
        a.DrawCalls + b.DrawCalls, a.InstancedDraws + b.InstancedDraws, a.Triangles + b.Triangles,
        a.ProgramSwitches + b.ProgramSwitches, a.MaterialSwitches + b.MaterialSwitches);

    /// <summary>The cost of drawing a list: one call per batch, a program switch where the shader changes.</summary>
    public static RenderStats Of(DrawList list)
    {
        var stats = new RenderStats();
        Shader? shader = null;
        Material? material = null;
        foreach (ref readonly var b in list.Batches)
        {
            stats.DrawCalls++;
            if (b.Count > 1) stats.InstancedDraws++;
            stats.Triangles += b.Triangles;
            if (!ReferenceEquals(b.Material.shader, shader)) stats.ProgramSwitches++;
            if (!ReferenceEquals(b.Material, material)) stats.MaterialSwitches++;
            shader = b.Material.shader;
            material = b.Material;
        }
        return stats;
    }
}
