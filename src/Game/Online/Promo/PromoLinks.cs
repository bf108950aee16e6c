using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>Opens a game's store page, and only when its link is an absolute https address.</summary>
public static class PromoLinks
{
    static readonly Logger log = Log.For("Online");

    public static bool IsOpenable(string link) =>
        Uri.TryCreate(link?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    public static void Open(string link)
    {
        if (!IsOpenable(link))
        {
            log.Warn($"GamesPromo: install link ignored, it is no https address: '{Short(link)}'");
            return;
        }
        OpenUrl.Open(link.Trim());
    }

    static string Short(string text) => text.Length > 120 ? text[..120] + "..." : text;
}
