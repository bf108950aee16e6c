namespace Skyrift.Airbase;

// Stored as 32-bit integers in the progression block.

/// <summary>
/// Token kinds: airbase tokens below 40, mission tokens above 40. <c>none</c> is a free slot and
/// <c>num</c> means "no token" in a reward draw.
/// </summary>
public enum eToken
{
    none = 0, healAll = 1, fixAll = 2, doubleSilver = 3, doubleFuel = 4, doubleGold = 5, _currencyTokens = 20,
    upgrade = 21, learnSkill = 22, _missionTokens = 40, callBombers = 41, callFighters = 42, usePlane1 = 43,
    usePlane2 = 44, usePlane3 = 45, usePlane4 = 46, useKamikaze = 47, num = 48,
}

/// <summary>Booster kinds; <c>num</c> means "no booster" in a reward draw.</summary>
public enum eBooster { none = 0, merchant = 1, mechanic = 2, surgeon = 3, coach = 4, builder = 5, officer = 6, econom = 7, num = 8 }

/// <summary>Daily challenge kinds.</summary>
public enum eDailyChallenge
{
    none = 0, finishMissions = 1, finishSoloMissions = 2, destroyEnemyShips = 3, destroyFighters = 4, destroyBombers = 5,
    makeUpgrades = 6, learnSkills = 7, buildStructures = 8, num = 9,
}
