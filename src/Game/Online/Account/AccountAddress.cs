using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The account server's base address from its host setting: https, or plain http on this computer only.</summary>
public static class AccountAddress
{
    public static string BaseUrl(string? host, string path)
    {
        host = (host ?? "").Trim().TrimEnd('/');
        if (host.Length == 0) return "";
        string address = host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host;
        bool plain = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.AbsolutePath == "/" && uri.Query.Length == 0
            && uri.UserInfo.Length == 0 && uri.Fragment.Length == 0;
        if (!plain || !Web.IsAllowedAddress(address, out _))
        {
            Log.For("Online").Warn($"Account server host {LogText.Quote(host)} is not a host name or a local address; staying offline.");
            return "";
        }
        return address + path;
    }
}
