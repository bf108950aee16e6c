using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Builds the remapping screen in a frame 10 units high: the title, a tab per page, the flight actions on
/// the left and the interface actions on the right with two cells each, the bottom buttons, and the panel
/// that asks for an element or answers a conflict. <see cref="ControlMapperWindow"/> fills in the texts.
/// </summary>
public static partial class ControlMapperLook
{
    const float TextSize = 0.19f, PanelTextWidth = 7.9f;
    static readonly Color Ink = new(0.93f, 0.95f, 1f), Dim = new(0.62f, 0.68f, 0.78f), Gold = new(0.95f, 0.85f, 0.6f);
    static readonly Color Shade = new(0.07f, 0.09f, 0.12f, 0.97f);

    public sealed class Parts
    {
        public GameObject root = null!;
        public ControllerSelectionWindow window = null!;
        public TextMesh title = null!;
        public readonly List<(ControllerKind kind, GameObject button, TextMesh label)> tabs = new();
        public TextMesh flightHeader = null!, interfaceHeader = null!;
        public readonly List<RowParts> rows = new();
        public (GameObject button, TextMesh label) restore, cancel, done;
        public GameObject panel = null!;
        public ControllerSelectionWindow panelWindow = null!;
        public TextMesh panelText = null!;
        public (GameObject button, TextMesh label) replace, swap, panelCancel;
    }

    /// <summary>The screen's objects under <paramref name="parent"/>, with a row per screen row (flight rows first).</summary>
    public static Parts Build(Transform parent, IReadOnlyList<ControlMapperRow> rows)
    {
        var p = new Parts();
        p.root = Node("ControlsSetup", parent, Vector3.Zero);
        p.window = p.root.AddComponent<ControllerSelectionWindow>();
        p.window.readsUnderRemapScreen = true;
        var backdrop = Quad("Backdrop", p.root.Transform, new Vector3(0f, 0f, 0.3f), new Vector2(40f, 12f), new Material("UnlitTransparent") { color = Shade });
        backdrop.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        p.title = Text("", p.root.Transform, new Vector3(0f, 4.5f, 0f), 0.36f, Gold, TextAnchor.MiddleCenter);
        var kinds = new[] { ControllerKind.Keyboard, ControllerKind.Mouse, ControllerKind.Gamepad };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (button, label) = Button("Tab" + kinds[i], p.root.Transform, new Vector3((i - 1) * 2.3f, 3.9f, 0f), new Vector2(2.1f, 0.42f));
            p.tabs.Add((kinds[i], button, label));
        }
        p.flightHeader = Text("", p.root.Transform, new Vector3(ColumnX(true), HeaderY, 0f), 0.24f, Gold, TextAnchor.MiddleLeft);
        p.interfaceHeader = Text("", p.root.Transform, new Vector3(ColumnX(false), HeaderY, 0f), 0.24f, Gold, TextAnchor.MiddleLeft);
        BuildRows(p, rows);
        p.restore = Button("RestoreDefaults", p.root.Transform, new Vector3(-3.4f, -4.35f, 0f), new Vector2(3f, 0.5f));
        p.cancel = Button("Cancel", p.root.Transform, new Vector3(0f, -4.35f, 0f), new Vector2(2.4f, 0.5f));
        // Escape and the pad's back button leave the screen without keeping the changes.
        BackOut(p.cancel.button);
        p.done = Button("Done", p.root.Transform, new Vector3(3.4f, -4.35f, 0f), new Vector2(2.4f, 0.5f));
        BuildPanel(p);
        return p;
    }

    // The question in front of the rows, with a window of its own so the pad stays inside it.
    static void BuildPanel(Parts p)
    {
        p.panel = Node("Question", p.root.Transform, new Vector3(0f, 0f, -0.5f));
        p.panel.SetActive(false);
        p.panelWindow = p.panel.AddComponent<ControllerSelectionWindow>();
        p.panelWindow.readsUnderRemapScreen = true;
        Quad("Shade", p.panel.Transform, new Vector3(0f, 0f, 0.15f), new Vector2(8.5f, 2.5f), new Material("Unlit") { color = Shade with { a = 1f } });
        var plate = Quad("Plate", p.panel.Transform, new Vector3(0f, 0f, 0.1f), new Vector2(8.6f, 2.6f), Mat("panel"));
        plate.AddComponent<MUI_setup_SliceCorners>().borderScale = 0.6f;
        plate.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        p.panelText = Text("", p.panel.Transform, new Vector3(0f, 0.55f, 0f), 0.24f, Ink, TextAnchor.MiddleCenter);
        p.replace = Button("Replace", p.panel.Transform, new Vector3(-2.6f, -0.6f, 0f), new Vector2(2.3f, 0.5f));
        p.swap = Button("Swap", p.panel.Transform, new Vector3(0f, -0.6f, 0f), new Vector2(2.3f, 0.5f));
        p.panelCancel = Button("CancelQuestion", p.panel.Transform, new Vector3(2.6f, -0.6f, 0f), new Vector2(2.3f, 0.5f));
        BackOut(p.panelCancel.button);
    }

    // The back key and the pad's cancel click this button of the front-most part of the screen.
    static void BackOut(GameObject button)
    {
        button.AddComponent<MUI_backButton>();
        var back = button.AddComponent<ControllerSelectable>();
        back.action = ControllerInput.eAction.UI_Action_Cancel;
        back.iconLocation = ControllerSelectable.eIconLocation.Left;
    }

    static (GameObject, TextMesh) Button(string name, Transform parent, Vector3 at, Vector2 size)
    {
        var go = Quad(name, parent, at, size, Mat("button"));
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        var effect = go.AddComponent<MUI_click_Effect>();
        effect.material = Mat("button_pressed");
        effect.materialDisabled = Mat("button_disabled");
        go.AddComponent<ControlMapperButton>();
        var label = Text("", go.Transform, new Vector3(0f, 0f, -0.05f), TextSize, Ink, TextAnchor.MiddleCenter);
        // The label keeps an even size under the plate's stretch.
        label.Transform.LocalScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        return (go, label);
    }

    public static Color CellInk(bool empty) => empty ? Dim : Ink;

    /// <summary>Shows the question's line, wrapped to stay on its plate.</summary>
    public static void SetPanelText(Parts p, string value)
    {
        p.panelText.text = value;
        new TextSize(p.panelText).FitToWidth(PanelTextWidth * p.root.Transform.LossyScale.X, false, false, 0, false, false);
    }

    static TextMesh Text(string text, Transform parent, Vector3 at, float size, Color color, TextAnchor anchor)
    {
        var t = Node("Text", parent, at).AddComponent<TextMesh>();
        t.text = text;
        t.fontSize = 10;
        t.characterSize = size;
        t.color = color;
        t.anchor = anchor;
        t.alignment = anchor == TextAnchor.MiddleLeft ? TextAlignment.Left : TextAlignment.Center;
        return t;
    }

    static GameObject Quad(string name, Transform parent, Vector3 at, Vector2 size, Material material)
    {
        var go = Node(name, parent, at);
        go.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1f, 1f);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static GameObject Node(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static Material Mat(string name) => Assets.Load<Material>("materials/ui/" + name) ?? new Material("Unlit");
}
