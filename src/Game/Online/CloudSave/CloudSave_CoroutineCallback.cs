namespace Skyrift.Online;

/// <summary>What a cloud request reports to the one that started it.</summary>
public interface CloudSave_CoroutineCallback
{
    void OnStartCoroutine(CloudSave_ServerCoroutine coroutine);
    /// <summary>The request ended; its results can be read now.</summary>
    void OnEndCoroutine(CloudSave_ServerCoroutine coroutine);
    /// <summary>A progress or error text: a translation key or the server's reply.</summary>
    void InfoMessage(string strMsg);
    void InfoMessage(string strMsg1, string strMsg2);
}

/// <summary>Passes only the texts on, for a nested request whose start and end nobody waits for.</summary>
public sealed class CloudSave_CoroutineCallback_InfoOnly : CloudSave_CoroutineCallback
{
    public CloudSave_CoroutineCallback? baseCallback;

    public CloudSave_CoroutineCallback_InfoOnly(CloudSave_CoroutineCallback? baseCallback) => this.baseCallback = baseCallback;

    public void OnStartCoroutine(CloudSave_ServerCoroutine coroutine) { }
    public void OnEndCoroutine(CloudSave_ServerCoroutine coroutine) { }
    public void InfoMessage(string strMsg) => baseCallback?.InfoMessage(strMsg);
    public void InfoMessage(string strMsg1, string strMsg2) => baseCallback?.InfoMessage(strMsg1, strMsg2);
}
