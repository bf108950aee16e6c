using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>The run state's grants on the loaded profile: the gold is added and the save written.</summary>
public sealed class ProfileGold : IProfileServices
{
    public static readonly ProfileGold Instance = new();

    public void AddGold(int amount)
    {
        if (!Player.IsInitialized())
        {
            Log.For("Core").Warn($"{amount} gold not granted: no player profile is loaded.");
            return;
        }
        Player.AddGold(amount);
        Player.Save();
    }
}
