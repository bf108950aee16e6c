using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Opens web addresses in the player's browser; only absolute http and https addresses.</summary>
public static class OpenUrl
{
    static readonly Logger log = Log.For("Core");

    public static void Open(string url)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warn($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        if (!Device.Current.OpenUrl(uri)) log.Warn($"Could not open '{uri}'.");
    }

    /// <summary>The store form; the bundle id means nothing outside its store.</summary>
    public static void Open(string url, string steamBundleID) => Open(url);
}
