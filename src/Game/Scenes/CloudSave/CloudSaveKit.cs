using System.Numerics;
using Skyrift.Engine;
using Skyrift.Online;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

/// <summary>The pieces of the account screens: sheets, fields, two-look checkboxes, buttons calling a screen.</summary>
static class CloudSaveKit
{
    static readonly Color BoxOff = new(0.2f, 0.24f, 0.3f), BoxOn = new(0.35f, 0.7f, 0.4f), Plate = new(0.12f, 0.16f, 0.22f);
    const float BoxSize = 0.4f;

    public static T Screen<T>(Transform root, string name, string titleKey, Vector2 size) where T : CloudSave_Screen, new()
    {
        var go = Node(name, root, Vector3.Zero);
        Panel("Sheet", go.Transform, new Vector3(0f, -0.3f, 1f), size, Sheet);
        if (titleKey.Length > 0) Text(titleKey, go.Transform, new Vector3(0f, size.Y / 2f - 0.9f, 0f), 0.36f, Gold);
        go.AddComponent<ControllerSelectionWindow>();
        return go.AddComponent<T>();
    }

    /// <summary>The screen's message line, wrapped to the sheet.</summary>
    public static TextMesh Message(CloudSave_Screen screen, float y, float width = 8.8f)
    {
        var line = Text("", screen.Transform, new Vector3(0f, y, 0f), 0.2f, Gold);
        line.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = width;
        screen.messageField = line;
        return line;
    }

    public static GameObject Button(CloudSave_Screen screen, string key, float x, float y, string method, Color color, float width = 2.8f)
    {
        var button = Menus.MenuWidgets.Button(key, key, screen.Transform, new Vector3(x, y, 0f), new Vector2(width, 0.65f), color, 0.24f);
        Calls(button, screen, method);
        button.AddComponent<ControllerSelectable>();
        return button;
    }

    /// <summary>A label left of a plate that takes the clicks and the typing.</summary>
    public static MUI_InputText Field(CloudSave_Screen screen, string labelKey, float y, bool password, out TextMesh label)
    {
        label = Text(labelKey, screen.Transform, new Vector3(-1.9f, y, 0f), 0.2f, Dim, TextAnchor.MiddleRight);
        var go = Node(labelKey + "Field", screen.Transform, new Vector3(0.9f, y, 0f));
        go.AddComponent<BoxCollider>().size = new Vector3(5f, 0.55f, 0.1f);
        Panel("Plate", go.Transform, new Vector3(0f, 0f, 0.05f), new Vector2(5f, 0.55f), Plate);
        var text = Text("", go.Transform, new Vector3(-2.35f, 0f, -0.05f), 0.2f, Ink, TextAnchor.MiddleLeft);
        text.GameObject.AddComponent<MUI_setup_TextArea>().W = 4.7f;
        var field = go.AddComponent<MUI_InputText>();
        field.textMesh = text;
        field.passwordInput = password;
        field.emailInput = !password;
        field.textMeshFieldWidth = 4.7f;
        go.AddComponent<ControllerSelectable>();
        return field;
    }

    /// <summary>A two-look checkbox; the ticked look is the box's material when it starts.</summary>
    public static CloudSave_Checkbox Toggle(CloudSave_Screen screen, string labelKey, Vector3 at, string method, bool on = false)
    {
        var box = Panel("Toggle " + labelKey, screen.Transform, at, new Vector2(BoxSize, BoxSize), BoxOn);
        box.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.1f);
        box.AddComponent<MUI_click_Effect>();
        var toggle = box.AddComponent<CloudSave_Checkbox>();
        toggle.materialOff = new Material("Unlit") { color = BoxOff };
        (toggle.objectToCall, toggle.functionToCall, toggle.isCheckedVal) = (screen.GameObject, method, on);
        box.AddComponent<ControllerSelectable>();
        if (labelKey.Length > 0) Text(labelKey, box.Transform, new Vector3(0.38f, 0f, 0f), 0.19f, Ink, TextAnchor.MiddleLeft);
        return toggle;
    }

    /// <summary>
    /// A checkbox with its label ending at <paramref name="labelRight"/>; its touch area starts at the box and
    /// covers the label, and the screen moves the box beside the translated label.
    /// </summary>
    public static (CloudSave_Checkbox, TextMesh) LabelledSwitch(CloudSave_Screen screen, string labelKey, Vector3 at, float labelRight, string method)
    {
        var toggle = Toggle(screen, "", at, method);
        var label = Text(labelKey, screen.Transform, at with { X = labelRight }, 0.19f, Ink, TextAnchor.MiddleRight);
        var touch = toggle.GetComponent<BoxCollider>()!;
        float left = -BoxSize / 2f, width = labelRight - at.X - left;
        touch.size = touch.size with { X = width };
        touch.center = touch.center with { X = left + width / 2f };
        return (toggle, label);
    }

    /// <summary>The label of a button whose text the screen sets itself, so no start-up translation overwrites it.</summary>
    public static TextMesh OwnLabel(GameObject button)
    {
        var label = button.GetComponentInChildren<TextMesh>()!;
        GameObject.Destroy(label.GetComponent<Core.Translate>());
        return label;
    }

    public static TextMesh Line(CloudSave_Screen screen, Vector3 at, float size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        Text("", screen.Transform, at, size, color, anchor);
}
