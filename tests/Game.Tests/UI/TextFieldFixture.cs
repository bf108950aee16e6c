using System.Numerics;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>Text fields and the on-screen keyboard as a window lays them out.</summary>
public static class TextFieldFixture
{
    /// <summary>A field whose box is <paramref name="letters"/> letters 'a' wide, ready after two frames.</summary>
    public static MUI_InputText Field(string name, Transform parent, float letters = 40f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        var text = new GameObject(name + "Text");
        text.Transform.SetParent(go.Transform);
        var mesh = text.AddComponent<TextMesh>();
        text.AddComponent<MeshRenderer>();
        mesh.alignment = TextAlignment.Left;
        mesh.anchor = TextAnchor.MiddleLeft;
        mesh.text = "a";
        float a = text.GetComponent<Renderer>()!.bounds.Size.X;
        mesh.text = "";
        text.AddComponent<MUI_setup_TextArea>().W = a * letters;
        var field = go.AddComponent<MUI_InputText>();
        field.textMesh = mesh;
        return field;
    }

    public static string Shown(MUI_InputText f) => f.textMesh!.text;

    /// <summary>A keyboard with every key button, the special keys and its own input line.</summary>
    public static MUI_ScreenKeyboard Keyboard()
    {
        var root = new GameObject("Keyboard");
        root.SetActive(false);
        var keyboard = root.AddComponent<MUI_ScreenKeyboard>();
        foreach (var name in MUI_ScreenKeyboard.baseKeys.Select(c => c.ToString()).Concat(new[] { "SHIFT", "SYMBOLS", "BACKSPACE", "ENTER" }))
        {
            var key = new GameObject(name);
            key.Transform.SetParent(root.Transform);
            var label = new GameObject("Label");
            label.AddComponent<TextMesh>();
            label.Transform.SetParent(key.Transform);
            if (name == "SHIFT")
            {
                var icon = new GameObject("Arrow");
                icon.Transform.SetParent(key.Transform);
            }
        }
        keyboard.inputText = Field("Line", root.Transform);
        return keyboard;
    }

    public static Vector3 TextOrigin(MUI_InputText f) => f.textMesh!.Transform.Position;
}
