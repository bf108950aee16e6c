using Skyrift.Engine;
using Skyrift.Online;

namespace Skyrift.Core;

/// <summary>Creates the objects that live for the whole run, each once: the configuration downloader, the world clock, the run state, the user and the account client.</summary>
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
        if (!APIManager.Instance) new GameObject(nameof(APIManager)).AddComponent<APIManager>().UseHost(GameConfig.GetConfigValue(APIManager.HostKey));
        if (GameObject.FindObjectOfType<SaveWrapper>() == null) GameObject.DontDestroyOnLoad(new GameObject(nameof(SaveWrapper)).AddComponent<SaveWrapper>().GameObject);
        Online.CloudSave_Game.EnsureCreated();
        TestingHelper.EnsureCreated();
    }
}
