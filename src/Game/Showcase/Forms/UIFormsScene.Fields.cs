/*
 * Builds two parts of the forms scene under a given root: a paged help window and a form of two
 * input fields. Help makes the window, its text and the page buttons, then hands the joined lines
 * to the pager; Form makes both fields through Field and adds a keyboard button to the password
 * one. Positions are mostly local to the parent, and smaller z lies in front.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

partial class UIFormsScene
{
    static MUI_multipage_text Help(Transform root)
    {
        var window = UIKit.Quad("Help", new Vector3(4.4f, 1.4f, 1f), new Vector2(7.8f, 6.2f), UIKit.Mat("panel"), root);
        window.AddComponent<MUI_setup_SliceCorners>().borderScale = 0.6f;
        var text = UIKit.Text("", new Vector3(4.4f, 2.1f, 0.5f), 0.2f, new Color(0.88f, 0.9f, 0.96f), root);
        text.anchor = TextAnchor.MiddleLeft;
        text.alignment = TextAlignment.Left;
        text.Transform.Position = new Vector3(0.8f, 2.1f, 0.5f);
        // Keeps the world position just set: x 0.8 is 0.3 inside the window's left edge at 4.4 -
        // 3.9 = 0.5, for a root at the origin.
        text.Transform.SetParent(window.Transform, true);
        text.GameObject.AddComponent<KeepBreaks>();
        var pages = window.AddComponent<MUI_multipage_text>();
        pages.text = text;
        pages.buttonPrev = PageButton("Previous", new Vector3(2.1f, -1.2f, 0.5f), root, window, "Prev");
        pages.buttonNext = PageButton("Next", new Vector3(4.4f, -1.2f, 0.5f), root, window, "Next");
        pages.buttonClose = PageButton("Close", new Vector3(6.7f, -1.2f, 0.5f), root, window, "CloseNow");
        // Runs after the text and buttons are assigned. The index wraps, so with six lines number
        // 7 shows the first again; width 2 pads it to line up with 10.
        pages.PrepareText(string.Join("\n", Enumerable.Range(1, HelpLines).Select(i => $"{i,2}. " + helpLines[(i - 1) % helpLines.Length])));
        return pages;
    }

    /// <summary>
    /// May grow or shrink freely, but must not be empty: the wrap takes a remainder by its length.
    /// </summary>
    static readonly string[] helpLines =
    {
        "Climb before you turn: height is speed in the bank.",
        "Keep the sun behind you when you dive.",
        "Short bursts: the guns overheat in long ones.",
        "Watch the fuel gauge on long escorts.",
        "Flak bursts where you were, not where you are.",
        "A torpedo wants a low, slow and level run.",
    };

    /// <summary>
    /// The method goes by name as a string, so the compiler won't catch a rename in the pager.
    /// </summary>
    static GameObject PageButton(string label, Vector3 position, Transform root, GameObject pages, string method)
    {
        var button = Call(UIKit.Button(label, position, new Vector2(2.1f, 0.6f), root), pages, method);
        // Outside the paged window, so closing the window leaves its buttons to the text's own rules.
        return button.GameObject;
    }

    static (MUI_InputText email, MUI_Show_ScreenKeyboard opener) Form(Transform root)
    {
        var email = Field("E-mail", new Vector3(-4.6f, -0.1f, 0.5f), root);
        email.emailInput = true;
        email.text = "pilot@skyrift.example";
        var password = Field("Password", new Vector3(-4.6f, -1.1f, 0.5f), root);
        password.passwordInput = true;
        password.onlySoftwareKeyboard = true;
        password.text = "tailwind";
        // Local to the password field, whose plate ends at x 2.3; the button begins at 3.3 - 0.6 =
        // 2.7.
        var opener = UIKit.Button("Keys", new Vector3(3.3f, 0f, -0.1f), new Vector2(1.2f, 0.6f), password.Transform)
            .GameObject.AddComponent<MUI_Show_ScreenKeyboard>();
        opener.inputField = password;
        return (email, opener);
    }

    /// <summary>A field: a plate behind a left-aligned text, the field's object taking the clicks.</summary>
    static MUI_InputText Field(string label, Vector3 position, Transform root)
    {
        var caption = UIKit.Text(label, position + new Vector3(-2.6f, 0f, 0f), 0.22f, Color.White, root);
        var mark = UIKit.Quad("Mark", caption.Transform.Position, new Vector2(0.18f, 0.18f), UIKit.Mat("slider_knob"));
        // The mark was made without a parent at the caption's world position, so attaching it must
        // keep that position.
        mark.Transform.SetParent(caption.Transform, true);
        var beside = mark.AddComponent<AdjustIconToText>();
        beside.toLeft = true;
        beside.margin = 0.15f;
        var go = new GameObject(label + "Field");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = position + new Vector3(0.4f, 0f, 0f);
        go.Layer = Layers.UI;
        // Same size as the plate below, so the clickable area matches what is seen; change both
        // together.
        go.AddComponent<BoxCollider>().size = new Vector3(4.6f, 0.6f, 0.1f);
        UIKit.Quad("Plate", new Vector3(0f, 0f, 0.05f), new Vector2(4.6f, 0.6f), UIKit.Mat("slider_track"), go.Transform);
        // Starts 0.15 inside the plate's left edge at -2.3; the width of 4.3 ends it at 2.15,
        // leaving the same margin on the right.
        var text = UIKit.Text("", new Vector3(-2.15f, 0f, -0.05f), 0.22f, Color.White, go.Transform);
        text.anchor = TextAnchor.MiddleLeft;
        text.alignment = TextAlignment.Left;
        text.GameObject.AddComponent<MUI_setup_TextArea>().W = 4.3f;
        var field = go.AddComponent<MUI_InputText>();
        field.textMesh = text;
        return field;
    }
}

/// <summary>Paged texts here are authored line by line, so their breaking keeps the lines as they are.</summary>
public sealed class KeepBreaks : Component
{
    [MessageReceiver]
    public void BreakNow()
    {
    }
}
