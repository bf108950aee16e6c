namespace Skyrift.Engine;

/// <summary>One draw that readies a shader variant, a vertex layout and a material's textures on the GPU.</summary>
public readonly record struct WarmDraw(Mesh Mesh, int SubMesh, Material Material, Shader Variant, int Layer);

/// <summary>
/// The draws a scene's renderers can make at the current quality level, switched-off ones too (wrecks, effect
/// pools), with the damage path of objects that can be hit: one draw per shader variant, vertex layout and
/// material, with its smallest mesh. A software rasteriser compiles a program for each new combination at its
/// first draw, tens of milliseconds in the middle of a flight; drawn once while the scene loads, they cost nothing later.
/// </summary>
public static class DrawWarmup
{
    public static List<WarmDraw> Needed(IEnumerable<Renderer> renderers, MaterialProperties globals)
    {
        var best = new Dictionary<(Shader, int, Material), WarmDraw>();
        foreach (var renderer in renderers)
        {
            if (renderer.RenderMesh is not { DrawnVertexCount: > 0 } mesh) continue;
            for (int sub = 0; sub < Math.Max(1, mesh.SubMeshCount); sub++)
            {
                var material = renderer.DrawMaterial(sub);
                var key = material.Origin ?? material;
                foreach (var variant in Variants(material, globals))
                {
                    var at = (variant, Layout(mesh), key);
                    if (best.TryGetValue(at, out var kept) && kept.Mesh.DrawnVertexCount <= mesh.DrawnVertexCount) continue;
                    best[at] = new WarmDraw(mesh, sub, material, variant, renderer.GameObject.Layer);
                }
            }
        }
        return best.Values.ToList();
    }

    /// <summary>The variants a material draws with: its own features now, and with those a hit can switch on.</summary>
    public static IEnumerable<Shader> Variants(Material material, MaterialProperties globals)
    {
        var shader = material.shader;
        int now = shader.FeaturesOf(material, globals), hit = now | shader.FeaturesWhenHit(material, globals);
        yield return shader.ForFeatures(now);
        if (hit != now) yield return shader.ForFeatures(hit);
    }

    /// <summary>Which vertex attributes a mesh supplies, as bits: each combination is its own vertex program.</summary>
    static int Layout(Mesh mesh) =>
        (mesh.Normals.Length > 0 ? 1 : 0) | (mesh.Colors.Length > 0 ? 2 : 0) | (mesh.Uv.Length > 0 ? 4 : 0)
        | (mesh.Uv2.Length > 0 ? 8 : 0) | (mesh.Tangents.Length > 0 ? 16 : 0);
}
