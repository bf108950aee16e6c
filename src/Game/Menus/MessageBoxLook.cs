using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// Builds the message box in an interface frame 10 units high: a panel across the screen, rising from its
/// bottom to just above the text, the portrait on the left, the text wrapped up to the right edge and the OK, Yes
/// and No buttons below it. It stands in front of the airbase's windows, so its gamepad navigation has the focus.
/// </summary>
public static class MessageBoxLook
{
    static readonly Color Panel = new(0.07f, 0.1f, 0.14f, 0.92f), Ink = new(0.93f, 0.95f, 1f);
    /// <summary>The box's depth: nearer the interface camera than any window it opens over.</summary>
    public const float Depth = -1f;
    /// <summary>
    /// The panel runs the width of the widest screen, so that a wide screen's bottom row lies under it end to end
    /// rather than half under the panel and half only under the shade.
    /// </summary>
    public const float PanelHalfWidth = 20f;

    static readonly Color Ok = new(0.25f, 0.45f, 0.7f), YesColor = new(0.25f, 0.55f, 0.3f), NoColor = new(0.6f, 0.25f, 0.22f);

    public static MessageBox Build(Transform? parent = null)
    {
        var root = Node("MessageBox", parent, new Vector3(0f, 0f, Depth));
        root.SetActive(false);
        var box = root.AddComponent<MessageBox>();
        root.AddComponent<ControllerSelectionWindow>();
        var bkg = Node("Background", root.Transform, new Vector3(0f, -3f, 0.1f));
        bkg.AddComponent<MeshFilter>().mesh = Rect(new Vector2(-PanelHalfWidth, -10f), new Vector2(PanelHalfWidth, 3.6f));
        var panel = bkg.AddComponent<MeshRenderer>();
        panel.sharedMaterial = new Material("UnlitTransparent") { color = Panel };
        ModalShade.KeepOpaque(panel);
        box.bkg = bkg.Transform;
        ModalShade.Under(root, 0.15f);
        box.portraits = Portraits.Build(root.Transform, new Vector3(-4.6f, -1.6f, 0f), 2.1f);

        var text = Node("Text", root.Transform, new Vector3(-3.2f, -2.5f, 0f)).AddComponent<TextMesh>();
        text.fontSize = 10;
        text.characterSize = 0.3f;
        text.color = Ink;
        text.anchor = TextAnchor.LowerLeft;
        text.alignment = TextAlignment.Left;
        text.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 7f;
        box.tm = text;
        box.anchorL = Node("TextEdge", root.Transform, new Vector3(5.3f, -2.5f, 0f)).Transform;

        // Enter takes a box's news, so a player on the keyboard is never held by it; a question (deleting a
        // save, leaving a flight) still waits for a deliberate click or the pad.
        box.buttons[0] = Button(root.Transform, "OK", "tBoxOK", new Vector3(0f, -3.6f, 0f), Ok, false, byEnter: true);
        box.buttons[1] = Button(root.Transform, "Yes", "tBoxYes", new Vector3(-1.3f, -3.6f, 0f), YesColor, true, byEnter: false);
        box.buttons[2] = Button(root.Transform, "No", "tBoxNo", new Vector3(1.3f, -3.6f, 0f), NoColor, false, byEnter: false);
        root.SetActive(true);
        return box;
    }

    static GameObject Button(Transform parent, string name, string key, Vector3 at, Color color, bool answersYes, bool byEnter)
    {
        var go = Node(name, parent, at);
        if (byEnter) go.AddComponent<MUI_KeyClick>();
        go.AddComponent<MeshFilter>().mesh = BadgeMeshes.Pill(2.2f, 0.75f);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = color };
        go.AddComponent<BoxCollider>().size = new Vector3(2.2f, 0.75f, 0.1f);
        go.AddComponent<MessageBoxButton>().answersYes = answersYes;
        go.AddComponent<ControllerSelectable>();
        var label = Node("Label", go.Transform, new Vector3(0f, 0f, -0.05f)).AddComponent<TextMesh>();
        label.fontSize = 10;
        label.characterSize = 0.3f;
        label.color = Ink;
        label.anchor = TextAnchor.MiddleCenter;
        label.alignment = TextAlignment.Center;
        label.text = key;
        label.GameObject.AddComponent<Translate>().oryginalText = key;
        return go;
    }

    static GameObject Node(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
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
