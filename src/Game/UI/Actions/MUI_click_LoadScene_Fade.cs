using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// The game-wide way to change scenes with a fade, and a click action that does it. At most one fading
/// load is pending; the way back to the airbase through "baseLoader" ends the flight's run state, and in
/// multiplayer every fading load goes to the lobby. It counts game time and keeps the clock running, so a
/// pause never blocks a scene change.
/// </summary>
public sealed partial class MUI_click_LoadScene_Fade : Component
{
    public string sceneName = "";
    public float fadeTime = 1f;
    public bool load;
    public float startTime;

    public static MUI_click_LoadScene_Fade? fadeLoad
    {
        get => State.fadeLoad;
        private set => State.fadeLoad = value;
    }

    /// <summary>True while a fading load is pending.</summary>
    public static bool IsLoading() => fadeLoad;

    /// <summary>Starts a fading load; false when another one is pending.</summary>
    public static bool LoadScane(string scene, float seconds)
    {
        if (scene == SceneNames.BaseLoader && GameManager.instance && GameManager.instance!.missionStarted)
            GameManager.instance.missionStarted = false;
        if (IsLoading()) return false;
        PauseManager.SetTimeScale(1f);
        var go = new GameObject("Loading scene " + scene);
        var loader = go.AddComponent<MUI_click_LoadScene_Fade>();
        fadeLoad = loader;
        loader.sceneName = scene;
        loader.fadeTime = seconds;
        loader.load = true;
        return true;
    }

    void Click() => LoadScane(sceneName, fadeTime);

    protected override void Start()
    {
        if (GameManager.instance && GameManager.instance!.isMultiplayer) sceneName = SceneNames.MultiplayerMainMenu;
        startTime = Time.time;
        if (load) ScreenFadeLink.Current.Out(fadeTime);
    }

    protected override void Update()
    {
        if (!load) return;
        if (Time.timeScale == 0f) PauseManager.SetTimeScale(1f);
        if (Time.time - startTime <= fadeTime) return;
        load = false;
        if (fadeLoad == this) fadeLoad = null;
        GameObject.Engine.Scenes.Load(sceneName);
    }

    protected override void OnDestroy()
    {
        if (fadeLoad == this) fadeLoad = null;
    }
}
