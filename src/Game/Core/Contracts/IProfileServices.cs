using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// What the run state uses of the player profile: granting gold. Tests may register their own; otherwise the
/// grant goes to the loaded profile.
/// </summary>
public interface IProfileServices
{
    /// <summary>The running engine's profile services.</summary>
    static IProfileServices Current => Runtime.Current?.Services.Get<IProfileServices>() ?? ProfileGold.Instance;

    /// <summary>Adds gold to the current profile and saves it.</summary>
    void AddGold(int amount);
}
