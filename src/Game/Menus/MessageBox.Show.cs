using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Menus;

public sealed partial class MessageBox
{
    // The common show step of every show operation; a box already open is changed in place.
    void Open(string text, int portrait, bool question)
    {
        buttons[0]?.SetActive(!question);
        buttons[1]?.SetActive(question);
        buttons[2]?.SetActive(question);
        yes = false;
        ColorSetup.Set(BoxColorStyle);
        foreach (var p in portraits) p?.SetActive(false);
        portraits[Math.Clamp(portrait, 0, portraits.Length - 1)]?.SetActive(true);
        if (tm) tm!.text = text + "\n\n";
        shown = true;
        GameObject.SetActive(true);
        Layout();
        // After the activation: enabling the window clears its selection. The pad starts on Yes; the keys pick
        // an answer by an arrow first, so a bare Enter never answers a question.
        bool readyAnswer = question && ControllerInput.HaveUIInputFromJoystick();
        GetComponent<ControllerSelectionWindow>()?.SelectObject(readyAnswer ? buttons[1] : null);
    }

    // Wraps the text at the width up to the left anchor at once, then stands the background by its height.
    void Layout()
    {
        if (!tm) return;
        float s = MUI_data.scale;
        if (anchorL != null) tm!.SendMessage("SetWidth", (anchorL.Position.X - tm.Transform.Position.X) / s);
        tm!.SendMessage("TextChanged");
        if (bkg == null) return;
        float height = tm.localBounds.Size.Y * tm.Transform.LossyScale.Y;
        bkg.LocalPosition = bkg.LocalPosition with { Y = height / s - BackgroundDrop };
    }

    /// <summary>The box as the game's message box, for callers outside the menus.</summary>
    sealed class Link : IMessageBox
    {
        public static readonly Link Instance = new();
        public bool IsOpen() => MessageBox.IsOpen();
        public void Show(string text) => MessageBox.Show(text);
        public void ShowGoldInApp(string text) => MessageBox.ShowGoldInApp(text);
    }

    sealed class Store
    {
        public MessageBox? instance;
        public bool yes;
    }

    static Store State => Runtime.Context<Store>();
}
