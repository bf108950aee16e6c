/*
 * Holds the looks that RangeShell.Launch gives a projectile: a name, a box mesh and a material in
 * one colour. The private constructor builds each once, when the static fields initialise, and
 * shells then share that mesh and material, so changing one at run time changes every shell
 * wearing it.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>The look of a test-range projectile: a lit or glowing slim box along its flight.</summary>
public sealed class RangeShellLook
{
    public string Name { get; }
    public Mesh Mesh { get; }
    public Material Material { get; }

    RangeShellLook(string name, Vector3 half, Color color, string shader)
    {
        Name = name;
        var kit = new MeshKit();
        kit.Box(Vector3.Zero, half);
        Mesh = kit.ToMesh(name);
        Material = new Material(shader) { color = color };
    }

    /// <summary>
    /// Z is the long axis because Launch turns Z along the velocity; a half of 3.5 makes a streak 7
    /// long.
    /// </summary>
    public static readonly RangeShellLook Tracer = new("Tracer", new Vector3(0.12f, 0.12f, 3.5f), new Color(1f, 0.9f, 0.45f), "Unlit");
    public static readonly RangeShellLook Shell = new("Shell", new Vector3(0.2f, 0.2f, 2.5f), new Color(1f, 0.6f, 0.3f), "Unlit");
    public static readonly RangeShellLook Rocket = new("Rocket", new Vector3(0.18f, 0.18f, 1.1f), new Color(0.35f, 0.35f, 0.33f), "Lit");
    public static readonly RangeShellLook Bomb = new("Bomb", new Vector3(0.3f, 0.3f, 0.9f), new Color(0.2f, 0.22f, 0.2f), "Lit");
    public static readonly RangeShellLook Torpedo = new("Torpedo", new Vector3(0.25f, 0.25f, 2.2f), new Color(0.3f, 0.32f, 0.3f), "Lit");
}
