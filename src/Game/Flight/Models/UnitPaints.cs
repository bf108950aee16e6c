using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The materials code-built units wear, one per source and paint in each engine, so alike units of one nation
/// draw with the same material and join one instanced call. A shared look is never changed in place: a repaint
/// takes another shared look, and a unit that changes its own look (a damage tint, a flash) asks its renderer
/// for a copy of its own through <see cref="Renderer.material"/>.
/// </summary>
public static class UnitPaints
{
    sealed class Store
    {
        public readonly Dictionary<string, Material> sources = new();
        public readonly Dictionary<(Material Source, Color Paint), Material> painted = new();
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The engine's plain material of that name, painted.</summary>
    public static Material Painted(string name, Color paint)
    {
        var sources = State.sources;
        if (!sources.TryGetValue(name, out var source)) sources[name] = source = new Material { name = name };
        return Painted(source, paint);
    }

    /// <summary>A copy of the source in the paint, made once per engine; the source itself stays as it is.</summary>
    public static Material Painted(Material source, Color paint)
    {
        var painted = State.painted;
        if (!painted.TryGetValue((source, paint), out var look))
            painted[(source, paint)] = look = new Material(source) { name = source.name, color = paint };
        return look;
    }

    /// <summary>Puts the painted look on the renderer in place of the shared one it wears.</summary>
    public static void Repaint(Renderer? renderer, string name, Color paint)
    {
        if (renderer != null) renderer.sharedMaterial = Painted(name, paint);
    }
}
