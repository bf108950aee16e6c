using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>
/// The base of the account screens: one message line for progress, typing and server texts, at most one
/// running request, and activation and deactivation by the controller.
/// </summary>
public class CloudSave_Screen : Component, CloudSave_CoroutineCallback
{
    public TextMesh? messageField;
    protected CloudSave_ServerCoroutine? runningCoroutine;

    protected static readonly Logger log = Log.For("CloudSave");

    protected static CloudSave_Controller Controller => CloudSave_Controller.Instance;

    /// <summary>The message line's text (empty without a line).</summary>
    public string MessageText
    {
        get => messageField?.text ?? "";
        set => SetInfoMessageText(value);
    }

    public bool IsRequestRunning => runningCoroutine;

    protected override void Start()
    {
        if (messageField != null && messageField.text.Length == 0) messageField.GameObject.SetActive(false);
    }

    public void Activate() => ActivateScreen();
    public void Deactivate() => DeactivateScreen();

    public virtual void ActivateScreen() => GameObject.SetActive(true);

    public virtual void DeactivateScreen()
    {
        DropRequest();
        GameObject.SetActive(false);
    }

    protected void DropRequest()
    {
        runningCoroutine?.Destroy();
        runningCoroutine = null;
    }

    /// <summary>Creates, holds and starts one request with this screen as its callback.</summary>
    protected T? StartRequest<T>(CloudSave_ServerCoroutine.CoroutineType type, Action<T> init) where T : CloudSave_ServerCoroutine
    {
        if (CloudSave_ServerCoroutine.Instantiate(type, this) is not T request) return null;
        runningCoroutine = request;
        init(request);
        StartRoutine(request.Run());
        return request;
    }

    // A report of a request that is not this screen's own changes nothing.
    protected bool IsOwn(CloudSave_ServerCoroutine coroutine)
    {
        if (!coroutine) return false;
        if (coroutine == runningCoroutine) return true;
        log.Error("coroutine != runningCoroutine");
        return false;
    }

    public virtual void OnStartCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (IsOwn(coroutine)) InfoMessage("");
    }

    public virtual void OnEndCoroutine(CloudSave_ServerCoroutine coroutine)
    {
        if (!IsOwn(coroutine)) return;
        DropRequest();
    }

    public virtual void InfoMessage(string strMsg) => SetInfoMessageText(CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg));

    public virtual void InfoMessage(string strMsg1, string strMsg2) =>
        SetInfoMessageText(CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg1) + " " + CloudSave_GameInterface.TranslateTextWithErrorParse(strMsg2));

    public virtual void SetInfoMessageText(string text)
    {
        if (messageField == null) return;
        messageField.text = text;
        messageField.GameObject.SetActive(text.Length > 0);
        if (text.Length > 0) messageField.SendMessage("Calculate");
    }

    /// <summary>Too short: the message with the minimum filled in, and nothing sent.</summary>
    protected bool PasswordLongEnough(string typed)
    {
        if (typed.Length >= CloudSave_Config.minPasswordLength) return true;
        InfoMessage("tCloudPasswordTooShortMessage");
        string min = CloudSave_Config.minPasswordLength.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetInfoMessageText(MessageText.Replace("%d", min).Replace("{0}", min));
        return false;
    }

    public static string TranslateText(string text) => CloudSave_GameInterface.instance?.TranslateText(text) ?? text;
}
