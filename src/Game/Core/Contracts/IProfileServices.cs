using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the run state uses of the player profile: granting gold. The profile registers its implementation
/// on the engine; until then the stand-in logs the grant.
/// </summary>
public interface IProfileServices
{
    /// <summary>The running engine's profile services, or the stand-in.</summary>
    static IProfileServices Current => Runtime.Current?.Services.Get<IProfileServices>() ?? ProfileStandIn.Instance;

    /// <summary>Adds gold to the current profile and saves it.</summary>
    void AddGold(int amount);
}
