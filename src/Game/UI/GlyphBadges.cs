/*
 * Builds a small tree of objects that draws one glyph. Create makes the root, then adds the base
 * shape and, where the badge asks for them, a ring, a mark and a label, each set at a smaller z
 * than the shape so that it lies in front. All measures are fractions of the wanted height, so a
 * badge keeps its proportions at any size. The caller owns the returned root, as nothing here
 * keeps or destroys it.
 */
using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Draws a control's glyph for hints: the badge of a glyph font's character, or the plain text of a key
/// name when there is no font or the font lacks the character.
/// </summary>
public static class GlyphBadges
{
    /// <summary>Builds the badge, <paramref name="size"/> units tall, on the interface layer.</summary>
    public static GameObject Create(GlyphFont? font, string text, Vector3 position, float size, Transform? parent = null)
    {
        var root = GameObject.Create("Glyph " + text, position, Quaternion.Identity);
        root.Layer = Layers.UI;
        if (parent != null) root.Transform.SetParent(parent, true);
        // The length test must come before text[0], which would throw on an empty text; longer key
        // names become plain labels.
        if (font == null || text.Length != 1 || !font.TryGetBadge(text[0], out var badge))
        {
            Label(root, text, size * 0.5f, Color.White, 0f);
            return root;
        }
        // A pill widens with its label: two characters give 1.4 times the size, while one would
        // give 1.0 and is held at 1.35.
        float width = badge.Shape == GlyphShape.Pill ? size * Math.Max(1.35f, 0.4f * badge.Label.Length + 0.6f) : size;
        Part(root, "Shape", ShapeMesh(badge.Shape, width, size), badge.Fill, 0f);
        if (badge.Shape == GlyphShape.Stick) Part(root, "Ring", BadgeMeshes.Ring(size * 0.36f, size * 0.42f), badge.Ink, -0.01f * size);
        if (MarkMesh(badge.Mark, size) is { } mark) Part(root, "Mark", mark, badge.Ink, -0.01f * size);
        if (badge.Label.Length > 0) Label(root, badge.Label, size * (badge.Label.Length <= 2 ? 0.5f : 0.34f), badge.Ink, -0.02f * size);
        return root;
    }

    /// <summary>
    /// Stick shares the plain disc, and Create lays the ring over it.
    /// </summary>
    static Mesh ShapeMesh(GlyphShape shape, float width, float size) => shape switch
    {
        GlyphShape.Pill => BadgeMeshes.Pill(width, size * 0.8f),
        GlyphShape.Dpad => BadgeMeshes.Plus(size * 0.17f, size * 0.5f),
        _ => BadgeMeshes.Disc(size * 0.5f),
    };

    /// <summary>
    /// The arms use the same 0.17 and 0.5 as the d-pad's plus, so a lit arm matches the arm beneath
    /// it; change them together. No mark gives null, and Create then adds no part.
    /// </summary>
    static Mesh? MarkMesh(GlyphMark mark, float size) => mark switch
    {
        GlyphMark.Cross => BadgeMeshes.Cross(size * 0.26f, size * 0.07f),
        GlyphMark.Circle => BadgeMeshes.Ring(size * 0.18f, size * 0.25f),
        GlyphMark.Square => BadgeMeshes.Outline(4, size * 0.27f, size * 0.07f, 45f),
        GlyphMark.Triangle => BadgeMeshes.Outline(3, size * 0.27f, size * 0.07f, 0f),
        GlyphMark.Up => BadgeMeshes.Arm(Vector2.UnitY, size * 0.17f, size * 0.5f),
        GlyphMark.Right => BadgeMeshes.Arm(Vector2.UnitX, size * 0.17f, size * 0.5f),
        GlyphMark.Down => BadgeMeshes.Arm(-Vector2.UnitY, size * 0.17f, size * 0.5f),
        GlyphMark.Left => BadgeMeshes.Arm(-Vector2.UnitX, size * 0.17f, size * 0.5f),
        _ => null,
    };

    static void Part(GameObject root, string name, Mesh mesh, Color color, float z)
    {
        var go = GameObject.Create(name, root.Transform.Position + new Vector3(0, 0, z), Quaternion.Identity);
        go.Layer = Layers.UI;
        go.Transform.SetParent(root.Transform, true);
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().material = new Material("Unlit") { color = color };
    }

    static void Label(GameObject root, string text, float height, Color color, float z)
    {
        var go = GameObject.Create("Label", root.Transform.Position + new Vector3(0, 0, z), Quaternion.Identity);
        go.Layer = Layers.UI;
        go.Transform.SetParent(root.Transform, true);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        // The height does not depend on this number, since characterSize is derived from it: a
        // height of 0.12 gives 0.01875, and 0.01875 × 64 / 10 is 0.12 again.
        t.fontSize = 64;
        // One em is characterSize × fontSize / 10 units: this makes it the label's height.
        t.characterSize = height * 10f / t.fontSize;
        t.color = color;
    }
}
