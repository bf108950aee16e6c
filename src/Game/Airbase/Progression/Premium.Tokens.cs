using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    /// <summary>Inventory slots.</summary>
    public const int TokenSlots = 1024;

    /// <summary>The kamikaze plane of every nation.</summary>
    public const string KamikazePlane = "Jf__Ki43_Kamikaze";

    static eToken[]? tokens { get => State.tokens; set => State.tokens = value; }

    // Four token planes per nation, in nation order.
    static readonly string[] planes =
    [
        "As__F6F_Hellcat", "As__P51_Mustang", "As__F4U_Corsair", "Ab__B25_Mitchell",
        "Ef__Spitfire_IX", "Es__Tempest", "Eb__Wellington", "Eb__Lancaster",
        "Rs__Lagg3", "Rs__La_5FN", "Rs__IL2M", "Rb__PE2",
        "Gs__BF110", "Gs__Me262", "Gs__Do335", "Gb__He111",
        "Jf__Ki45", "Js__Ki61", "Jf__A6M", "Jb__G4M",
    ];

    /// <summary>Every token plane id, the kamikaze plane last.</summary>
    public static IReadOnlyList<string> TokenPlanes => [.. planes, KamikazePlane];

    static bool IsTokenKind(eToken t) => t is >= eToken.healAll and <= eToken.doubleGold or eToken.upgrade or eToken.learnSkill
        or >= eToken.callBombers and <= eToken.useKamikaze;

    public static void InitTokens() => tokens = new eToken[TokenSlots];

    /// <summary>Into the lowest free slot; dropped silently when all are taken or the value is no token.</summary>
    public static void AddToken(eToken type)
    {
        if (!IsTokenKind(type)) return;
        tokens ??= new eToken[TokenSlots];
        int slot = Array.IndexOf(tokens, eToken.none);
        if (slot >= 0) tokens[slot] = type;
    }

    /// <summary>Clears the lowest slot holding the kind; false when none does.</summary>
    public static bool RemoveToken(eToken type)
    {
        int slot = tokens == null ? -1 : Array.IndexOf(tokens, type);
        if (slot < 0) return false;
        tokens![slot] = eToken.none;
        return true;
    }

    // A plain loop: the flight's plane counter asks every few frames, and a lambda over the kind made garbage.
    public static int GetTokenCount(eToken type)
    {
        if (tokens == null) return 0;
        int n = 0;
        foreach (var t in tokens)
            if (t == type) n++;
        return n;
    }

    public static bool HasToken(eToken type) => GetTokenCount(type) > 0;

    public static int GetAllTokensCount() => tokens?.Count(t => t > 0) ?? 0;

    /// <summary>Whether a mission token is switched on for the next mission.</summary>
    public static bool IsUsed(eToken t)
    {
        var g = MissionGeneratorLink.Current;
        return t switch
        {
            eToken.callBombers => g.bombersAssist,
            eToken.callFighters => g.fightersAssist,
            eToken.usePlane1 => g.usePlane1,
            eToken.usePlane2 => g.usePlane2,
            eToken.usePlane3 => g.usePlane3,
            eToken.usePlane4 => g.usePlane4,
            eToken.useKamikaze => g.useKamikaze,
            _ => false,
        };
    }

    /// <summary>Switches a mission token on or off for the next mission; other tokens have no switch.</summary>
    public static void SetUsed(eToken t, bool on)
    {
        var g = MissionGeneratorLink.Current;
        switch (t)
        {
            case eToken.callBombers: g.bombersAssist = on; break;
            case eToken.callFighters: g.fightersAssist = on; break;
            case eToken.usePlane1: g.usePlane1 = on; break;
            case eToken.usePlane2: g.usePlane2 = on; break;
            case eToken.usePlane3: g.usePlane3 = on; break;
            case eToken.usePlane4: g.usePlane4 = on; break;
            case eToken.useKamikaze: g.useKamikaze = on; break;
        }
    }

    // Mission tokens are named and drawn per nation.
    static string Suffix(eToken t) => (int)t > 40 ? "_" + Player.GetNationID() : "";

    public static string GetTokenName(eToken t) => GetTokenName(t, true);

    public static string GetTokenName(eToken t, bool addActive)
    {
        string text = Trl.Get("tToken_" + (int)t + Suffix(t));
        if ((int)t > 40 && addActive && IsUsed(t)) text += "  -  " + Trl.Get("tTokenActive");
        return text;
    }

    public static string GetTokenDescription(eToken t) => Trl.Get("tToken_" + (int)t + Suffix(t) + "_D");

    public static string GetTokenMaterialPath(eToken t) => "TOKENS/Token_" + (int)t + Suffix(t);

    /// <summary>The token's packaged icon (shared: copy it before changing it); none when it is missing.</summary>
    public static Engine.Material? GetTokenMaterial(eToken t) => PackagedIcons.Load(GetTokenMaterialPath(t));

    /// <summary>The template id of a token plane: 0..3 the nation's four, 47 the kamikaze plane.</summary>
    public static string GetTokenPlane(int t)
    {
        if (t == (int)eToken.useKamikaze) return KamikazePlane;
        int n = Player.nation is >= eNation.us and < eNation.num ? (int)Player.nation : (int)eNation.en;
        if (t is >= 0 and < 4) return planes[t + 4 * n];
        log.Warn("No token plane " + t);
        return "";
    }
}
