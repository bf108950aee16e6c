using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>The shapes a <see cref="TownProp"/> builds.</summary>
public enum TownPropShape { Box, Cylinder, Roof, Tower }

/// <summary>
/// A plain town piece built in code on its own mesh holder when it comes into being (a yard, a wall, a tank, a
/// chimney, a runway), coloured through its vertices so that every prop shares one material and merges into
/// one draw. It stands on its origin.
/// </summary>
public sealed class TownProp : Component
{
    public TownPropShape shape;
    /// <summary>Width, height and length.</summary>
    public Vector3 size = new(10f, 10f, 10f);
    public Color color = new(0.6f, 0.58f, 0.54f);

    /// <summary>The meshes built so far in this engine; a town repeats its props, and alike props share one.</summary>
    sealed class Store
    {
        public readonly Dictionary<(TownPropShape, Vector3, Color), Mesh> meshes = new();
    }

    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null)
        {
            Log.For("World").Error("TownProp: mesh holder (MeshFilter) not found on " + Name);
            return;
        }
        var meshes = Runtime.Context<Store>().meshes;
        if (!meshes.TryGetValue((shape, size, color), out var mesh)) meshes[(shape, size, color)] = mesh = Build();
        filter.sharedMesh = mesh;
    }

    Mesh Build()
    {
        var kit = new MeshKit();
        var half = size * 0.5f;
        switch (shape)
        {
            case TownPropShape.Box: kit.Box(new Vector3(0f, half.Y, 0f), half); break;
            case TownPropShape.Cylinder: kit.Cylinder(Vector3.Zero, new Vector3(0f, size.Y, 0f), half.X, 12); break;
            case TownPropShape.Roof: Roof(kit, half); break;
            case TownPropShape.Tower:
                kit.Box(new Vector3(0f, half.Y, 0f), half);
                Spire(kit, size.Y, half.X, size.X * 1.6f);
                break;
        }
        var mesh = kit.ToMesh(Name);
        var tinted = mesh.Colors;
        for (int i = 0; i < tinted.Length; i++) tinted[i] = Shade(tinted[i]);
        mesh.Colors = tinted;
        mesh.RecalculateBounds();
        return mesh;
    }

    Color Shade(Color c) => new(c.r * color.r, c.g * color.g, c.b * color.b, 1f);

    // A shed: a box with a ridge along its length.
    static void Roof(MeshKit kit, Vector3 half)
    {
        float wall = half.Y * 1.4f, top = half.Y * 2f;
        kit.Box(new Vector3(0f, wall / 2f, 0f), half with { Y = wall / 2f });
        var dark = new Color(0.7f, 0.7f, 0.72f);
        Vector3 a = new(-half.X, wall, -half.Z), b = new(half.X, wall, -half.Z), c = new(half.X, wall, half.Z), d = new(-half.X, wall, half.Z);
        Vector3 r0 = new(0f, top, -half.Z), r1 = new(0f, top, half.Z);
        kit.Quad(a, r0, r1, d, new Vector3(-1f, 1f, 0f), dark);
        kit.Quad(b, c, r1, r0, new Vector3(1f, 1f, 0f), dark);
        kit.Tri(a, b, r0, -Vector3.UnitZ);
        kit.Tri(d, r1, c, Vector3.UnitZ);
    }

    static void Spire(MeshKit kit, float from, float half, float height)
    {
        var tip = new Vector3(0f, from + height, 0f);
        Vector3[] rim = { new(-half, from, -half), new(half, from, -half), new(half, from, half), new(-half, from, half) };
        var dark = new Color(0.55f, 0.6f, 0.62f);
        for (int i = 0; i < 4; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % 4];
            kit.Tri(p, q, tip, (p + q) * 0.5f - new Vector3(0f, from, 0f), dark);
        }
    }
}
