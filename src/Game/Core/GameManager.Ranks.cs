using Skyrift.Engine;

namespace Skyrift.Core;

public sealed partial class GameManager
{
    // The names the account server knows; the player reads them through "tRank" + index in their language.
    static readonly string[] rankNames =
    {
        "Airman Basic (E-1, pay grade)", "Airman (E-2)", "Airman First Class (E-3)", "Senior Airman (E-4)", "Staff Sergeant (E-5)",
        "Technical Sergeant (E-6)", "Master Sergeant (E-7)", "Senior Master Sergeant (E-8)", "Chief Master Sergeant (E-9)",
        "Command Chief Master Sergeant (E-9)", "Chief Master Sergeant of the Air Force (E-9)", "Second Lieutenant (O-1)",
        "First Lieutenant (O-2)", "Captain (O-3)", "Major (O-4)", "Lieutenant Colonel (O-5)", "Colonel", "Brigadier General",
        "Major General", "Lieutenant General", "General", "General of the Air Force",
    };

    /// <summary>A rank name as the player reads it: a known name in the chosen language, any other as it came.</summary>
    public static string ShownRank(string? name)
    {
        int i = Array.IndexOf(rankNames, name ?? "");
        return i >= 0 && Trl.Has("tRank" + i) ? Trl.Get("tRank" + i) : name ?? "";
    }

    static readonly int[] rankKills = Enumerable.Range(1, 22).Select(i => i * 100).ToArray();

    /// <summary>Sets the rank whose kill target equals the user's kill total exactly, and stores it when it changed.</summary>
    public void IncreaseRankIndex()
    {
        int kills = UserDetails.Instance?.totalKills ?? 0;
        int before = rankIndex;
        for (int i = 0; i < rankTargets.Count; i++)
            if (rankTargets[i] == kills) rankIndex = i;
        if (rankIndex == before) return;
        Prefs.SetInt("RankIndex", rankIndex);
        Prefs.Save();
    }

    /// <summary>The match reward in gold by mode (team 50, duel 20, solo 10), granted and reported to the account server.</summary>
    public int MultiplayerReward()
    {
        int gold = multiplayerMode switch
        {
            MultiplayerMode.TeamMode => 50,
            MultiplayerMode.DuelMode => 20,
            MultiplayerMode.SoloMode => 10,
            _ => 0,
        };
        log.Info("Reward Received: " + gold);
        IProfileServices.Current.AddGold(gold);
        var user = UserDetails.Instance;
        IOnlineServices.Current.UpdateProfilePostRequest(user?.teamMatchWon ?? 0, user?.totalKills ?? 0, user?.flyingTime ?? 0);
        return gold;
    }
}
