using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The profile services before the profile exists: a grant is only logged.</summary>
public sealed class ProfileStandIn : IProfileServices
{
    public static readonly ProfileStandIn Instance = new();

    public void AddGold(int amount) => Log.For("Core").Warn($"{amount} gold not granted: no player profile is loaded.");
}
