namespace Skyrift.Core;

// The index enumerations of the profile's arrays; their numbers are stored in the saves.

/// <summary>The five nations; <c>num</c> means none chosen.</summary>
public enum eNation { us = 0, en = 1, rus = 2, ger = 3, jap = 4, num = 5 }

/// <summary>The four currencies, also the order of a mission's rewards.</summary>
public enum eCash { gold = 0, silver = 1, fuel = 2, exp = 3, num = 4 }

/// <summary>Base building kinds; the profile keeps one level per kind.</summary>
public enum eBuilding { hangar = 0, workshop = 1, barracks = 2, fuelTank = 3, baloon = 4, aa = 5, num = 6 }

/// <summary>The eleven commander skills.</summary>
public enum eSkills
{
    baseCosts = 0, repairCosts = 1, raiseStructureCosts = 2, trainingCosts = 3, missionGold = 4, missionSilver = 5,
    missionExp = 6, missionFuel = 7, silverPrice = 8, fuelPrice = 9, goldPrice = 10, num = 11,
}

/// <summary>The six plane upgrades; slot 6 is the crew slot used in basic mode.</summary>
public enum eUpgrade { enginePower = 0, engineCooling = 1, handling = 2, armor = 3, cannonAmmp20mm = 4, cannonCooling = 5, num = 6 }

/// <summary>Crew role and skill of a pilot and of a crew seat.</summary>
public enum ePilotSkill { fighterPilot = 0, bomberPilot = 1, gunner = 2, bombardier = 3, num = 4 }

/// <summary>State of an owned plane.</summary>
public enum ePlaneState { stayInBase = 0, fly = 1, damaged = 2 }

/// <summary>How two whole-save texts compare; the first one is the local copy.</summary>
public enum CompareSaveResult { Equal = 0, Better = 1, Worse = 2, Conflict = 3 }

/// <summary>Advert display mode kept in the common record.</summary>
public enum eShowAdsMode { dontShowOldVersion = 0, show = 1, notShow = 2 }
