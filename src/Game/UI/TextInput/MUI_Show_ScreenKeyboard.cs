using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>The control beside a field that opens the game's on-screen keyboard for it.</summary>
public sealed class MUI_Show_ScreenKeyboard : Component
{
    public MUI_ScreenKeyboard? keyboard;
    public MUI_InputText? inputField;
    /// <summary>Its text becomes the keyboard's title.</summary>
    public TextMesh? inputLabel;
    /// <summary>Hidden while the keyboard is shown.</summary>
    public GameObject? hideScreen;

    [MessageReceiver]
    public void Click()
    {
        if (!keyboard) return;
        if (inputField) inputField!.CloseKeyboard();
        keyboard!.Show(inputField, inputLabel ? inputLabel!.text : "", hideScreen);
    }
}
