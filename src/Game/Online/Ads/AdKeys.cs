using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>The advertising services' app keys, a build setting ("config/AdKeys.txt"); never logged.</summary>
public static class AdKeys
{
    public const string Asset = "config/AdKeys.txt";

    public static string Get(string key)
    {
        var entries = GameConfig.ReadConfigValues(Assets.Index.ReadText(Asset) ?? "");
        return entries.LastOrDefault(e => e.key.Equals(key, StringComparison.OrdinalIgnoreCase))?.value ?? "";
    }
}
