using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>The pieces the flight interface is built from, all on the interface layer and facing its camera.</summary>
internal static class FlightWidgets
{
    public static readonly Color Ink = new(0.93f, 0.95f, 1f), Dim = new(0.7f, 0.76f, 0.84f), Shade = new(0.05f, 0.08f, 0.12f, 0.55f);

    public static GameObject Node(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>A 3D text; with <paramref name="key"/> a translation key, shown in the current language.</summary>
    public static TextMesh Text(string name, Transform parent, Vector3 local, float height, Color color,
        TextAnchor anchor = TextAnchor.MiddleLeft, string? key = null)
    {
        var t = Node(name, parent, local).AddComponent<TextMesh>();
        t.text = key ?? "";
        // At font size 10 the character size is the em height in interface units.
        t.fontSize = 10;
        t.characterSize = height;
        t.color = color;
        t.anchor = anchor;
        t.alignment = anchor is TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight ? TextAlignment.Right : TextAlignment.Left;
        if (key != null) t.GameObject.AddComponent<Translate>().oryginalText = key;
        return t;
    }

    /// <summary>A flat rectangle from its centre.</summary>
    public static MeshRenderer Panel(string name, Transform parent, Vector3 local, Vector2 size, Color color) =>
        Shape(name, parent, local, Rect(-size / 2f, size / 2f), color);

    /// <summary>A rounded button face with its hit area.</summary>
    public static GameObject Pill(string name, Transform parent, Vector3 local, Vector2 size, Color color, bool hitArea)
    {
        var face = Shape(name, parent, local, RoundedBar(size.X, size.Y), color).GameObject;
        if (hitArea) face.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 0.05f);
        return face;
    }

    public static MeshRenderer Shape(string name, Transform parent, Vector3 local, Mesh mesh, Color color)
    {
        var go = Node(name, parent, local);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = Look(color);
        return r;
    }

    /// <summary>A bar whose fill grows to the right with the material's progress; returns the bar's renderer.</summary>
    public static MeshRenderer Bar(string name, Transform parent, Vector3 local, Vector2 size, Color fill, bool remaining)
    {
        var back = Shape(name, parent, local, Rect(new Vector2(0f, -size.Y / 2f), new Vector2(size.X, size.Y / 2f)), new Color(0f, 0f, 0f, 0.45f));
        var f = Shape("Fill", back.Transform, new Vector3(0f, 0f, -0.005f), Rect(new Vector2(0f, -size.Y / 2f), new Vector2(size.X, size.Y / 2f)), fill);
        var bar = back.GameObject.AddComponent<ProgressBar>();
        bar.fill = f.Transform;
        bar.remaining = remaining;
        back.material.SetFloat(PlaneSteering.ProgressParameter, 0f);
        return back;
    }

    /// <summary>A control that calls an operation by name when clicked; held controls click every frame.</summary>
    public static GameObject Button(string name, Transform parent, Vector3 local, Vector2 size, Color color, GameObject target,
        string call, string key, bool held = false)
    {
        var face = Pill(name, parent, local, size, color, hitArea: true);
        var button = face.AddComponent<FlightButton>();
        button.target = target;
        button.call = call;
        if (held) face.AddComponent<MUI_Continous>();
        KeepOn(Text("Label", face.Transform, new Vector3(0f, 0f, -0.01f), MathF.Min(size.Y * 0.32f, 0.1f), Ink, TextAnchor.MiddleCenter, key), size);
        return face;
    }

    /// <summary>Shrinks a control's caption, where a language's text is longer, to stay on the control's face.</summary>
    public static TextMesh KeepOn(TextMesh caption, Vector2 face)
    {
        var fit = caption.GameObject.AddComponent<MUI_setup_TextArea>();
        (fit.W, fit.H) = (face.X * CaptionShare, face.Y);
        return caption;
    }

    /// <summary>The share of a control's width its caption may take: the rounded ends stay clear.</summary>
    const float CaptionShare = 0.95f;

    /// <summary>The label naming the key or gamepad glyph of an action; key names end at the label (right-aligned).</summary>
    public static ControllerShortcut Hint(ControllerInput.eAction action, Transform parent, Vector3 local, float size = 0.15f,
        TextAnchor anchor = TextAnchor.MiddleRight)
    {
        var text = Text("Hint " + action, parent, local, size * 0.45f, Dim, anchor);
        var hint = text.GameObject.AddComponent<ControllerShortcut>();
        hint.action = action;
        hint.size = size;
        hint.affectedByUiTransparency = true;
        return hint;
    }

    /// <summary>A flat colour; see-through colours blend over the flight. None writes depth, so the screen needs no depth clear.</summary>
    public static Material Look(Color color) => new(color.a < 1f ? "UnlitTransparent" : "UnlitOverlay") { color = color };

    /// <summary>A bar with round ends whose parts do not overlap, so that a see-through colour stays even.</summary>
    static Mesh RoundedBar(float width, float height)
    {
        const int steps = 10;
        float r = height / 2f, half = MathF.Max(0f, width / 2f - r);
        var v = new List<Vector3> { new(-half, -r, 0), new(-half, r, 0), new(half, r, 0), new(half, -r, 0) };
        var tris = new List<int> { 0, 1, 2, 0, 2, 3 };
        foreach (var (cx, from) in new[] { (half, 90f), (-half, 270f) })
        {
            int centre = v.Count;
            v.Add(new Vector3(cx, 0, 0));
            for (int i = 0; i <= steps; i++)
            {
                float a = (from - 180f * i / steps) * MathF.PI / 180f;
                v.Add(new Vector3(cx + MathF.Cos(a) * r, MathF.Sin(a) * r, 0));
                if (i > 0) tris.AddRange(new[] { centre, v.Count - 2, v.Count - 1 });
            }
        }
        var mesh = new Mesh { Vertices = v.ToArray(), Triangles = tris.ToArray() };
        mesh.RecalculateNormals();
        return mesh;
    }

    static Mesh Rect(Vector2 min, Vector2 max)
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(min.X, min.Y, 0), new Vector3(min.X, max.Y, 0), new Vector3(max.X, max.Y, 0), new Vector3(max.X, min.Y, 0) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        return mesh;
    }
}
