namespace Skyrift.Core;

/// <summary>The cross-promotion catalogue, as the start menu sets it up.</summary>
public interface IPromoCatalogue
{
    /// <summary>Hands over the current language code, the newsletter setter and the configuration lookup.</summary>
    void Init(Func<string> languageCode, Action<bool> setNewsletter, Func<string, string> configValue);
}

/// <summary>The catalogue in use; the online subsystem installs the real one.</summary>
public static class PromoCatalogueLink
{
    public static IPromoCatalogue Current => Engine.Runtime.Current?.Services.Get<IPromoCatalogue>() ?? NoCatalogue.Instance;

    sealed class NoCatalogue : IPromoCatalogue
    {
        public static readonly NoCatalogue Instance = new();
        public void Init(Func<string> languageCode, Action<bool> setNewsletter, Func<string, string> configValue) { }
    }
}
