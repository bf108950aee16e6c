using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

/// <summary>
/// The pieces the start menu, the nation choice and the airbase build their 3D screens from: panels, texts and
/// pill buttons on the interface layer, with the look the message box has.
/// </summary>
public static class MenuWidgets
{
    public static readonly Color Ink = new(0.94f, 0.95f, 0.98f), Gold = new(0.98f, 0.84f, 0.45f), Dim = new(0.7f, 0.76f, 0.84f);
    public static readonly Color Sheet = new(0.06f, 0.09f, 0.13f, 0.88f), Steel = new(0.24f, 0.34f, 0.48f);
    public static readonly Color Go = new(0.27f, 0.52f, 0.3f), Stop = new(0.58f, 0.25f, 0.22f), Brass = new(0.62f, 0.48f, 0.22f);

    public static GameObject Node(string name, Transform? parent, Vector3 at)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>A flat panel, or a pill with round ends; a larger z lies further back.</summary>
    public static GameObject Panel(string name, Transform parent, Vector3 at, Vector2 size, Color color, bool round = false)
    {
        var go = Node(name, parent, at);
        go.AddComponent<MeshFilter>().mesh = round ? BadgeMeshes.Pill(size.X, size.Y) : BadgeMeshes.Rect(size.X, size.Y);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(color.a < 1f ? "UnlitTransparent" : "Unlit") { color = color };
        return go;
    }

    /// <summary>A square picture (a token, booster or medal icon); hidden until it is given a material.</summary>
    public static MeshRenderer Icon(string name, Transform parent, Vector3 at, float size)
    {
        var go = Node(name, parent, at);
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(size, size);
        return go.AddComponent<MeshRenderer>();
    }

    /// <summary>A text; a key beginning with "t" is translated and follows language changes.</summary>
    public static TextMesh Text(string text, Transform parent, Vector3 at, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = Node("Text", parent, at);
        var t = go.AddComponent<TextMesh>();
        t.fontSize = 10;
        t.characterSize = size;
        t.color = color;
        t.anchor = anchor;
        t.alignment = anchor is TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft ? TextAlignment.Left : TextAlignment.Center;
        t.text = text;
        if (text.StartsWith('t')) go.AddComponent<Translate>().oryginalText = text;
        return t;
    }

    /// <summary>A pressable pill with its label; the label is the object's first child.</summary>
    public static GameObject Button(string name, string key, Transform parent, Vector3 at, Vector2 size, Color color, float textSize = 0.3f)
    {
        var go = Panel(name, parent, at, size, color, round: true);
        go.AddComponent<BoxCollider>().size = new Vector3(size.X, size.Y, 0.1f);
        go.AddComponent<MUI_click_Effect>();
        var label = Text(key, go.Transform, new Vector3(0f, 0f, -0.05f), textSize, Ink);
        // A long translation shrinks to stay clear of the round ends instead of running past them.
        var fit = label.GameObject.AddComponent<MUI_setup_TextArea>();
        (fit.W, fit.H) = (size.X - size.Y * 0.4f, size.Y * 0.9f);
        return go;
    }

    /// <summary>A click on the button calls the marked method of the target.</summary>
    public static T Calls<T>(GameObject button, Component target, string method) where T : ClickCall, new()
    {
        var call = button.AddComponent<T>();
        call.objectToCall = target.GameObject;
        call.functionToCall = method;
        return call;
    }

    public static MUI_click_CallFunction Calls(GameObject button, Component target, string method) =>
        Calls<MUI_click_CallFunction>(button, target, method);

    /// <summary>A click hides some objects and shows others.</summary>
    public static MUI_click_ShowHideObjects Switches(GameObject button, GameObject? show, params GameObject?[] hide)
    {
        var s = button.AddComponent<MUI_click_ShowHideObjects>();
        if (show != null) s.objectToShow.Add(show);
        s.objectToHide.AddRange(hide);
        return s;
    }

    /// <summary>
    /// The way back of a screen: Escape presses it (the front-most one), and Backspace and the pad's B while its
    /// window has the focus; the pad still selects it.
    /// </summary>
    public static GameObject BackKeys(GameObject button)
    {
        button.AddComponent<MUI_backButton>();
        var back = button.GetComponent<ControllerSelectable>() ?? button.AddComponent<ControllerSelectable>();
        // Its B glyph beside it on the right, clear of the buttons over and before it in a row.
        (back.action, back.iconLocation) = (ControllerInput.eAction.UI_Action_Cancel, ControllerSelectable.eIconLocation.Right);
        return button;
    }
}
