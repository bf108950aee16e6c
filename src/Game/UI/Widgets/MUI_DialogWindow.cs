using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>A generic window filled by index: numbered texts, numbered buttons and one picture.</summary>
public sealed class MUI_DialogWindow : Component
{
    public List<TextMesh> textMesh = new();
    public List<GameObject> button = new();
    public GameObject? picture;

    /// <summary>Shows a text in field i and lets its line breaking measure again; other indices are ignored.</summary>
    public void SetText(int i, string t)
    {
        if (i < 0 || i >= textMesh.Count || !textMesh[i]) return;
        textMesh[i].text = t;
        textMesh[i].GameObject.SendMessage("BreakNow");
    }

    [MessageReceiver] public void SetText0(string t) => SetText(0, t);
    [MessageReceiver] public void SetText1(string t) => SetText(1, t);
    [MessageReceiver] public void SetText2(string t) => SetText(2, t);
    [MessageReceiver] public void SetText3(string t) => SetText(3, t);

    [MessageReceiver] public void ShowButton(int i) => SetButton(i, true);
    [MessageReceiver] public void HideButton(int i) => SetButton(i, false);

    [MessageReceiver]
    public void SetPictureMaterial(Material m)
    {
        if (picture && picture!.GetComponent<Renderer>() is { } r) r.material = m;
    }

    void SetButton(int i, bool on)
    {
        if (i >= 0 && i < button.Count && button[i]) button[i].SetActive(on);
    }
}
