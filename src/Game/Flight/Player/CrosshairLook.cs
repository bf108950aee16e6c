/*
 * Builds the crosshair in code when Crosshair.Setup finds no instance: a scaled root with the
 * Crosshair component and a child that holds the mesh and renderer. Setup ignores the returned
 * object and reads Crosshair.instance, which Awake fills in.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>Builds the crosshair object: a ring with four ticks, seen from both sides, in the three sight colours.</summary>
internal static class CrosshairLook
{
    /// <summary>Outer radius of the ring; the crosshair's scale of 10 makes it a small sight 200 units ahead.</summary>
    public const float Radius = 0.55f, Scale = 10f;

    public static Crosshair Create()
    {
        var go = new GameObject("Crosshair");
        go.Transform.LocalScale = Vector3.One * Scale;
        var sight = new GameObject("Sight");
        sight.Transform.SetParent(go.Transform, false);
        sight.AddComponent<MeshFilter>().mesh = Ring();
        var forward = Sight(new Color(0.75f, 1f, 0.7f, 0.85f));
        sight.AddComponent<MeshRenderer>().sharedMaterial = forward;
        // Comes after the child has its renderer, because Awake looks that renderer up once and
        // Setup switches its material and visibility through it.
        var crosshair = go.AddComponent<Crosshair>();
        // The order must match the look indices in Setup: 0 bomb, 1 forward and rear, 2 dive.
        crosshair.mat = new[] { Sight(new Color(1f, 0.72f, 0.25f, 0.9f)), forward, Sight(new Color(1f, 0.4f, 0.3f, 0.9f)) };
        return crosshair;
    }

    static Material Sight(Color color) => new("UnlitTransparent") { color = color };

    static Mesh Ring()
    {
        var kit = new MeshKit();
        const int segments = 24;
        float inner = Radius * 0.82f;
        for (int i = 0; i < segments; i++)
        {
            // Each of the 24 segments spans 15 degrees and is a quad of two triangles between
            // radius 0.451 and 0.55.
            float a = i * MathF.Tau / segments, b = (i + 1) * MathF.Tau / segments;
            Vector3 Rim(float angle, float r) => new(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
            kit.TwoSided(Rim(a, inner), Rim(a, Radius), Rim(b, Radius), Vector3.UnitZ);
            kit.TwoSided(Rim(a, inner), Rim(b, Radius), Rim(b, inner), Vector3.UnitZ);
        }
        float w = Radius * 0.07f;
        foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
        {
            // The tick's direction turned by 90 degrees, as half its width; ticks run from 0.2475
            // to 0.44, ending just inside the ring.
            var side = new Vector3(-dir.Y, dir.X, 0f) * w;
            Vector3 from = dir * Radius * 0.45f, to = dir * Radius * 0.8f;
            kit.TwoSided(from - side, to - side, to + side, Vector3.UnitZ);
            kit.TwoSided(from - side, to + side, from + side, Vector3.UnitZ);
        }
        return kit.ToMesh("Crosshair");
    }
}
