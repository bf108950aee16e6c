/*
 * Serves three cloud-save screens whose button handlers each forward the click to Controller in a
 * single call. The question screen has to be filled through Init before it is answered, since both
 * of its buttons hand back the return screen and callback stored there.
 */
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>A question with OK and Cancel; the answer goes back through the controller.</summary>
public sealed class CloudSave_Screen_Message : CloudSave_Screen
{
    public TextMesh? messageText;
    CloudSave_Screen? backToScreen;
    Action<bool>? resultCallback;

    /// <summary>
    /// Replaces the previous question entirely: the return screen and callback are overwritten even
    /// when null or when there is no text widget, so an old callback cannot receive a later answer.
    /// </summary>
    public void Init(string text, CloudSave_Screen? backToScreen, Action<bool>? resultCallback)
    {
        if (messageText != null)
        {
            messageText.text = text;
            messageText.SendMessage("TextChanged");
        }
        (this.backToScreen, this.resultCallback) = (backToScreen, resultCallback);
    }

    [MessageReceiver] public void OnClickOK() => Controller.On_MessageScreen_Closed(backToScreen, resultCallback, true);
    [MessageReceiver] public void OnClickCancel() => Controller.On_MessageScreen_Closed(backToScreen, resultCallback, false);
}

/// <summary>What the cloud save is, with a way in and a way out.</summary>
public sealed class CloudSave_Screen_CloudInfo : CloudSave_Screen
{
    [MessageReceiver] public void OnClickYes() => Controller.On_CloudInfo_Yes();
    /// <summary>
    /// No and Back end in the same controller call, so declining equals going back.
    /// </summary>
    [MessageReceiver] public void OnClickNo() => Controller.On_CloudInfo_Back();
    [MessageReceiver] public void OnClickBack() => Controller.On_CloudInfo_Back();
}

/// <summary>The choice between logging in and registering.</summary>
public sealed class CloudSave_Screen_SelectLoginOrRegister : CloudSave_Screen
{
    public TextMesh? infoTextTop;

    protected override void Start()
    {
        if (infoTextTop == null) return;
        infoTextTop.text = TranslateText("tCloudSelectCloudInfo") + " " + TranslateText("tCloudSelectCloudInfo2");
        infoTextTop.SendMessage("TextChanged");
    }

    /// <summary>
    /// The flag is true for registering and false for logging in.
    /// </summary>
    [MessageReceiver] public void OnClickRegister() => Controller.OnSelectScreen_ShowLogin(true);
    [MessageReceiver] public void OnClickLogin() => Controller.OnSelectScreen_ShowLogin(false);
    [MessageReceiver] public void OnClickBack() => Controller.On_LoginScreen_Back();
}
