/*
 * Picks a reward token in two stages. Urgent repairs or healing come first in advanced mode;
 * otherwise a table draw, redrawn while well stocked, passes through SettleDrawnToken, which swaps
 * unsuitable kinds and may answer eToken.num.
 */
using Skyrift.Core;

namespace Skyrift.Airbase;

public static partial class Premium
{
    static readonly eToken[] randomTokens =
    [
        eToken.healAll, eToken.fixAll, eToken.doubleSilver, eToken.doubleFuel, eToken.doubleGold, eToken.upgrade,
        eToken.learnSkill, eToken.callBombers, eToken.callFighters, eToken.usePlane1, eToken.usePlane2,
        eToken.usePlane3, eToken.usePlane4, eToken.useKamikaze,
    ];

    static readonly eToken[] randomTokens_basicMode =
    [
        eToken.callBombers, eToken.callFighters, eToken.usePlane1, eToken.usePlane2, eToken.usePlane3,
        eToken.usePlane4, eToken.useKamikaze,
    ];

    /// <summary>The token to give as a reward; <see cref="eToken.num"/> for none.</summary>
    public static eToken GetRandomTokenType()
    {
        bool advanced = Player.advancedMode;
        // Needs at least three wounded pilots; healing wins when planes qualify too, and both
        // returns skip SettleDrawnToken.
        if (advanced && Nurse.GetWoundedPilotsCount() > 2 && !HasToken(eToken.healAll)) return eToken.healAll;
        if (advanced && Mechanic.GetDamagedPlanesCount() > 2 && !HasToken(eToken.fixAll)) return eToken.fixAll;

        var table = advanced ? randomTokens : randomTokens_basicMode;
        var t = table[Engine.Rng.Range(0, table.Length)];
        // At most two redraws, so the third draw stands even when two or more are held.
        for (int draw = 1; draw < 3 && GetTokenCount(t) > 1; draw++) t = table[Engine.Rng.Range(0, table.Length)];

        return SettleDrawnToken(t);
    }

    /// <summary>What a drawn token becomes for this nation, mode and purse; <see cref="eToken.num"/> when held too often.</summary>
    internal static eToken SettleDrawnToken(eToken t)
    {
        bool advanced = Player.advancedMode;
        if (t == eToken.useKamikaze && Player.nation != eNation.jap) t = eToken.usePlane2;
        // The first matching case wins: doubleSilver at 600 silver becomes callBombers even if one
        // is held. The result is not steered again.
        if (advanced) t = SteerCurrencyToken(t);
        // Counts the kind after swapping, so the limit applies to what is really given. With two
        // held, advanced mode yields eToken.num, while basic mode still grants a third.
        return GetTokenCount(t) > (advanced ? 1 : 2) ? eToken.num : t;
    }

    // A currency token the player does not need turns into something useful.
    static eToken SteerCurrencyToken(eToken t) => t switch
    {
        eToken.doubleSilver when Player.GetSilver() > 500 => eToken.callBombers,
        eToken.doubleSilver when HasToken(eToken.doubleSilver) => eToken.upgrade,
        eToken.doubleGold when Player.GetGold() > 50 => eToken.fixAll,
        eToken.doubleGold when HasToken(eToken.doubleGold) => eToken.usePlane1,
        eToken.doubleFuel when Player.GetFuel() >= 1501 => eToken.callFighters,
        eToken.doubleFuel when HasToken(eToken.doubleFuel) => eToken.fixAll,
        _ => t,
    };
}
