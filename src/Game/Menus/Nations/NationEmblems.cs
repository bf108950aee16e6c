/*
 * Builds a nation's marking as a stack of flat, single-coloured shapes under one root node. Build
 * picks the shapes by nation and sizes them from the half-width, and Part turns each into a child
 * object at its own depth. A smaller z lies nearer the interface camera, so later shapes cover the
 * middle of earlier ones and leave their rims showing.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>The five nations' aircraft markings drawn in code: star, roundel, red star, cross and rising sun.</summary>
public static class NationEmblems
{
    static readonly Color White = new(0.96f, 0.96f, 0.94f), Blue = new(0.12f, 0.22f, 0.5f), Red = new(0.78f, 0.12f, 0.12f);
    static readonly Color Black = new(0.06f, 0.06f, 0.07f);

    /// <summary>The marking of the nation, <paramref name="size"/> across, facing the interface camera.</summary>
    public static GameObject Build(eNation nation, Transform parent, Vector3 at, float size)
    {
        var root = MenuWidgets.Node("Emblem " + nation, parent, at);
        float r = size / 2f;
        switch (nation)
        {
            // The bars run 1.5 times the size across, so they stick out on both sides of the disc:
            // at size 2 they span 3 against its 2.
            case eNation.us:
                Part(root, BadgeMeshes.Rect(size * 1.5f, r * 0.5f), White, 0.03f);
                Part(root, BadgeMeshes.Rect(size * 1.5f, r * 0.22f), Red, 0.025f);
                Part(root, BadgeMeshes.Disc(r), Blue, 0.02f);
                Part(root, BadgeMeshes.Star(r * 0.95f, r * 0.38f), White, 0.01f);
                break;
            case eNation.en:
                // At size 2 the radii are 1, 0.66 and 0.36, which leaves a blue and a white ring
                // round the red centre.
                Part(root, BadgeMeshes.Disc(r), Blue, 0.02f);
                Part(root, BadgeMeshes.Disc(r * 0.66f), White, 0.015f);
                Part(root, BadgeMeshes.Disc(r * 0.36f), Red, 0.01f);
                break;
            case eNation.rus:
                Part(root, BadgeMeshes.Star(r * 1.08f, r * 0.45f), White, 0.02f);
                Part(root, BadgeMeshes.Star(r * 0.92f, r * 0.37f), Red, 0.01f);
                break;
            case eNation.ger:
                Part(root, BadgeMeshes.Plus(r * 0.42f, r), White, 0.02f);
                Part(root, BadgeMeshes.Plus(r * 0.22f, r * 0.8f), Black, 0.01f);
                break;
            // Takes every nation value not named above, so an unexpected one still gets a marking.
            default:
                Part(root, BadgeMeshes.Disc(r), White, 0.02f);
                Part(root, BadgeMeshes.Disc(r * 0.7f), Red, 0.01f);
                break;
        }
        return root;
    }

    /// <summary>
    /// Parts of one emblem that overlap need different z values, as depth alone separates these
    /// flat meshes.
    /// </summary>
    static void Part(GameObject root, Mesh mesh, Color color, float z)
    {
        var go = MenuWidgets.Node("Part", root.Transform, new Vector3(0f, 0f, z));
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = color };
    }
}
