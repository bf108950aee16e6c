using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Creates the objects that live for the whole run, each once: the configuration downloader, the world clock, the run state and the user.</summary>
public static class RunObjects
{
    /// <summary>Configuration key of the configuration server's base address; empty means offline.</summary>
    public const string configServerKey = "ConfigServerUrl";

    public static void EnsureCreated()
    {
        if (!GameConfig.instance)
            new GameObject(GameConfig.configFile).AddComponent<GameConfig>().UseServer(GameConfig.GetConfigValue(configServerKey));
        if (!WorldTimeAPI.Instance) new GameObject(nameof(WorldTimeAPI)).AddComponent<WorldTimeAPI>();
        if (!GameManager.instance) new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        if (!UserDetails.Instance) new GameObject(nameof(UserDetails)).AddComponent<UserDetails>();
        if (GameObject.FindObjectOfType<SaveWrapper>() == null) GameObject.DontDestroyOnLoad(new GameObject(nameof(SaveWrapper)).AddComponent<SaveWrapper>().GameObject);
        Online.CloudSave_Game.EnsureCreated();
        TestingHelper.EnsureCreated();
    }
}
