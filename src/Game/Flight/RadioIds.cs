/*
 * Identifies radio lines for the calls in Radio, which turn a member's name into its clip name, so
 * renaming a member changes the recording that is looked up. The folder comes from the call used,
 * not from the number.
 */
namespace Skyrift.Flight;

/// <summary>Radio line ids; each name is its clip name. Values are sparse and grouped by hundreds.</summary>
public enum eRadio
{
    /// <summary>
    /// As a clip it makes Queue return at once, as a limit it skips the rate check, and its
    /// playDelays entry is the default delay.
    /// </summary>
    none = 0,
    startBombingRun = 2, bombsAway = 3, bomberMoveAway = 4, autoFlyingHome = 5, flyingHome = 6,
    enemyPlaneAcquired = 7, targetAcquired = 8, flyingReload = 9, missionFailedDestroyed = 89,
    readyForOrders = 90, letsDoIt = 91, roger = 92,
    enemyFightersApproaching = 101, enemyBombersApproaching = 102,
    bridgeDestroyed = 201, buildingDestroyed = 202, fuelTankDestroyed = 203, storageBuildingDestroyed = 204,
    HQDestroyed = 205, hangarDestroyed = 230, towerDestroyed = 231, mineShaftDestroyed = 232, tentDestroyed = 233,
    /// <summary>
    /// MessageD limits every destruction line under targetDestroyed: tankDestroyed accepted at 10 s
    /// blocks flakDestroyed until 13 s.
    /// </summary>
    targetDestroyed = 234, bunkerDestroyed = 235,
    wagonDestroyed = 301, locomotiveDestroyed = 302, cisternDestroyed = 303, truckDestroyed = 304,
    escortDestroyed = 305, tankDestroyed = 306, flakDestroyed = 307, fighterDestroyed = 350, bomberDestroyed = 351,
    baloonDestroyed = 352, boatDestroyed = 370, cutterDestroyed = 371, destroyerDestroyed = 372,
    cruiserDestroyed = 373, carrierDestroyed = 374, shipDestroyed = 375, planeDestroyed = 376,
    tanksConvoyDestroyed = 377,
    orders_intro = 701, orders_intro_solo = 702, orders_outro = 703, pilotCopy = 704, pilotCopySolo = 705,
    objectiveFulfilled = 801, missionCompleteProtect = 830, missionCompleteAttack = 831, missionFailedProtect = 832,
    missionFailedBaseDestroyed = 833, friendlyPlaneAttacked = 850, playerAttacked = 851, protectTargetAttacked = 852,
    protectTargetNearFail = 853, torpedoDropped = 854, bombDropped = 855, rocketDropped = 856,
    planePurchased = 901, planeRepaired = 902, planeUpgraded = 903, bombsLoaded = 904, pilotRecruited = 905,
    pilotAssignedToPlane = 906, pilotTrained = 907, constructionCompleted = 908,
    /// <summary>
    /// Not a count, since the values have gaps.
    /// </summary>
    num = 909,
}
