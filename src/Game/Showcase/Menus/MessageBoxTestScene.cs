using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// A developer scene for the message box and the mission banner: it opens a Yes/No box with the officer;
/// Y and O switch between a Yes/No and an OK box, P steps through the fifteen portraits, M shows the banner; the Help button is a click action that opens the mechanic's box.
/// </summary>
public static class MessageBoxTestScene
{
    public static void Build(Runtime engine)
    {
        new GameObject("MUI_Init").AddComponent<MUI_Init>();
        var cam = SceneKit.InterfaceCamera(new Color(0.16f, 0.2f, 0.26f));
        cam.orthographicSize = 5f;
        cam.GameObject.AddComponent<MUI_Input>();
        var banner = new GameObject("Banner") { Layer = Layers.UI };
        banner.Transform.Position = new Vector3(0f, 4.6f, 0f);
        banner.SetActive(false);
        var message = banner.AddComponent<Message>();
        message.text = SceneKit.Text("", new Vector3(0f, 4.6f, 0f), 0.3f, Color.White);
        message.text.anchor = TextAnchor.MiddleCenter;
        message.text.Transform.SetParent(banner.Transform, true);
        var shade = new GameObject("Shade") { Layer = Layers.UI };
        shade.Transform.SetParent(banner.Transform, false);
        shade.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        shade.AddComponent<MeshFilter>().mesh = BadgeMeshes.Pill(1f, 1f);
        shade.AddComponent<MeshRenderer>().sharedMaterial = new Material("UnlitTransparent") { color = new Color(0f, 0f, 0f, 0.55f) };
        message.bkg = shade;
        banner.SetActive(true);
        MessageBoxLook.Build();
        HelpButton();
        new GameObject("MessageBoxTest").AddComponent<MessageBoxTestKeys>();
    }

    // A button of the kind the airbase carries: it opens the box with the mechanic's advice.
    static void HelpButton()
    {
        var go = new GameObject("Help") { Layer = Layers.UI };
        go.Transform.Position = new Vector3(-7.6f, 4.4f, 0f);
        go.AddComponent<MeshFilter>().mesh = BadgeMeshes.Pill(1.8f, 0.7f);
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = new Color(0.3f, 0.36f, 0.46f) };
        go.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.7f, 0.1f);
        var help = go.AddComponent<ShowMessageBox>();
        (help.text, help.mechanic) = ("tMessageBoxTestHelp", true);
        var label = SceneKit.TranslatedText("tMessageBoxTestHelpButton", new Vector3(-7.6f, 4.4f, -0.05f), 0.28f, Color.White);
        label.anchor = TextAnchor.MiddleCenter;
        label.Transform.SetParent(go.Transform, true);
    }
}

/// <summary>The keys of the message-box scene.</summary>
internal sealed class MessageBoxTestKeys : Component
{
    int portrait = 10;
    bool question = true;

    protected override void Start() => Open();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Y)) question = true;
        else if (Input.GetKeyDown(Key.O)) question = false;
        else if (Input.GetKeyDown(Key.P)) portrait = (portrait + 1) % 15;
        else if (Input.GetKeyDown(Key.M)) { Message.Show(Trl.Get("tMessageBoxTestBanner"), 3f); return; }
        else return;
        Open();
    }

    void Open()
    {
        var box = MessageBox.instance;
        if (box == null) return;
        string text = Trl.Get(question ? "tMessageBoxTestQuestion" : "tMessageBoxTestInfo");
        if (question) MessageBox.ShowYesNo(text);
        else MessageBox.Show(text);
        foreach (var p in box.portraits) p?.SetActive(false);
        box.portraits[portrait]?.SetActive(true);
    }
}
