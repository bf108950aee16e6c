using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>Puts the online subsystem's services on the engine.</summary>
public static class OnlineSetup
{
    public static void Install(Runtime engine)
    {
        engine.Services.Set<IPromoCatalogue>(new Catalogue());
        // The advertising objects come with the first scene and stay, so consent is asked once per run.
        engine.Scenes.SceneLoaded += _ => AdsManager.EnsureCreated();
    }

    sealed class Catalogue : IPromoCatalogue
    {
        public void Init(Func<string> languageCode, Action<bool> setNewsletter, Func<string, string> configValue) =>
            GamesPromoConfig.Init(languageCode, setNewsletter, configValue);
    }
}
