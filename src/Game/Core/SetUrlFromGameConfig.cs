using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>Hands its object's open-url action the address stored under a configuration key ("SetUrl").</summary>
public sealed class SetUrlFromGameConfig : Component
{
    /// <summary>The configuration key that holds the address.</summary>
    public string key = "";

    protected override void Start() => SendMessage("SetUrl", GameConfig.GetConfigValue(key), false);
}
