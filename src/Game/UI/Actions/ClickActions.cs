using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>Quits the game.</summary>
public sealed class MUI_click_ApplicationQuit : Component
{
    void Click() => Device.Current.Quit();
}

/// <summary>Loads a scene at once, without a fade (never redirected in multiplayer).</summary>
public sealed class MUI_click_LoadScene : Component
{
    public string sceneName = "";

    void Click()
    {
        if (sceneName != "") GameObject.Engine.Scenes.Load(sceneName);
    }
}

/// <summary>Loads a scene through the fading loader.</summary>
public sealed class MUI_click_LoadScene_Progress_Fade : Component
{
    public string sceneName = "";
    public float fadeTime = 1f;

    void Click() => MUI_click_LoadScene_Fade.LoadScane(sceneName, fadeTime);
}

/// <summary>Opens a web address; only absolute http and https addresses are opened, others are logged.</summary>
public sealed class MUI_click_OpenUrl : Component
{
    public string url = "";

    void Click()
    {
        if (url != "") OpenUrl.Open(url);
    }

    [MessageReceiver]
    public void SetUrl(string address) => url = address ?? "";
}

/// <summary>Writes the settings store.</summary>
public sealed class MUI_click_SaveData : Component
{
    void Click() => MUI_data.Save();
}

/// <summary>Moves a selection marker in front of the control and shows it.</summary>
public sealed class MUI_click_Select : Component
{
    public Transform? target;
    public GameObject? hideTarget;

    void Click()
    {
        if (target == null) return;
        // In the interface a smaller z is nearer the camera.
        target.Position = Transform.Position + new Vector3(0f, 0f, -0.5f);
        target.GameObject.SetActive(true);
        if (hideTarget) hideTarget!.SetActive(false);
    }
}

/// <summary>Hides one list of objects, then shows another: tab switches and closing sub-windows.</summary>
public sealed class MUI_click_ShowHideObjects : Component
{
    public List<GameObject?> objectToShow = new();
    public List<GameObject?> objectToHide = new();

    [MessageReceiver]
    public void Click()
    {
        foreach (var o in objectToHide)
            if (o) o!.SetActive(false);
        foreach (var o in objectToShow)
            if (o) o!.SetActive(true);
    }

    /// <summary>Replaces the first object to show; an empty list stays empty.</summary>
    [MessageReceiver]
    public void SetObjectToShow(GameObject obj)
    {
        if (objectToShow.Count > 0) objectToShow[0] = obj;
    }
}
