using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The fifteen flat portraits of the message box, drawn in code: a nurse, a mechanic and an officer of each
/// nation, on the nation's colour, told apart by their dress and headgear.
/// </summary>
internal static class Portraits
{
    static readonly Color[] NationColors =
    {
        new(0.28f, 0.38f, 0.58f), new(0.52f, 0.28f, 0.3f), new(0.55f, 0.2f, 0.18f), new(0.36f, 0.4f, 0.34f), new(0.6f, 0.52f, 0.3f),
    };
    static readonly Color Skin = new(0.93f, 0.78f, 0.66f), White = new(0.96f, 0.96f, 0.96f), Red = new(0.8f, 0.15f, 0.15f);
    static readonly Color Overalls = new(0.35f, 0.42f, 0.5f), Uniform = new(0.2f, 0.24f, 0.2f), Gold = new(0.9f, 0.75f, 0.3f);

    /// <summary>Builds all fifteen under the parent, each inactive, in the box's order.</summary>
    public static GameObject?[] Build(Transform parent, Vector3 at, float size)
    {
        var all = new GameObject?[15];
        for (int role = 0; role < 3; role++)
            for (int nation = 0; nation < 5; nation++)
            {
                var root = Node($"Portrait {(eNation)nation} {role}", parent, at);
                Dress(root.Transform, role, nation, size);
                root.SetActive(false);
                all[role * 5 + nation] = root;
            }
        return all;
    }

    static void Dress(Transform p, int role, int nation, float s)
    {
        Part(p, "Frame", BadgeMeshes.Pill(s * 1.02f, s * 1.02f), new Color(0.08f, 0.08f, 0.1f), 0.03f, Vector2.Zero);
        Part(p, "Back", BadgeMeshes.Pill(s, s), NationColors[nation], 0.02f, Vector2.Zero);
        var body = role switch { 0 => White, 1 => Overalls, _ => Uniform };
        Part(p, "Body", BadgeMeshes.Pill(s * 0.78f, s * 0.42f), body, 0.01f, new Vector2(0f, -s * 0.36f));
        Part(p, "Head", BadgeMeshes.Disc(s * 0.19f), Skin, 0f, new Vector2(0f, s * 0.05f));
        switch (role)
        {
            case 0: // a nurse's cap with its red cross
                Part(p, "Cap", BadgeMeshes.Pill(s * 0.36f, s * 0.12f), White, -0.01f, new Vector2(0f, s * 0.24f));
                Part(p, "Cross", BadgeMeshes.Plus(s * 0.025f, s * 0.05f), Red, -0.02f, new Vector2(0f, s * 0.24f));
                break;
            case 1: // a mechanic's cap and a spanner-coloured collar
                Part(p, "Cap", BadgeMeshes.Pill(s * 0.42f, s * 0.1f), Overalls, -0.01f, new Vector2(s * 0.03f, s * 0.22f));
                Part(p, "Collar", BadgeMeshes.Pill(s * 0.3f, s * 0.06f), new Color(0.85f, 0.55f, 0.2f), 0f, new Vector2(0f, -s * 0.18f));
                break;
            default: // an officer's peaked cap with a gold badge and shoulder boards
                Part(p, "Cap", BadgeMeshes.Pill(s * 0.46f, s * 0.12f), Uniform, -0.01f, new Vector2(0f, s * 0.23f));
                Part(p, "Badge", BadgeMeshes.Disc(s * 0.035f), Gold, -0.02f, new Vector2(0f, s * 0.23f));
                Part(p, "BoardL", BadgeMeshes.Pill(s * 0.14f, s * 0.05f), Gold, 0f, new Vector2(-s * 0.27f, -s * 0.2f));
                Part(p, "BoardR", BadgeMeshes.Pill(s * 0.14f, s * 0.05f), Gold, 0f, new Vector2(s * 0.27f, -s * 0.2f));
                break;
        }
    }

    static GameObject Node(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static void Part(Transform parent, string name, Mesh mesh, Color color, float z, Vector2 at)
    {
        var go = Node(name, parent, new Vector3(at.X, at.Y, z));
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = color };
    }
}
