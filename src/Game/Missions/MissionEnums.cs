namespace Skyrift.Missions;

/// <summary>
/// Unit kinds, also the keys of the equipment catalogue. The values come in bands; a band marker
/// (the values with underscores) stands for no unit.
/// </summary>
public enum eqType
{
    _____PLANES__ = 0, fighter = 1, hBomber = 4, tBomber = 5, fighter_Grounded = 8, bomber_Grounded = 9,
    _____BALOONS__ = 20, baloon = 21,
    _____VEHICLES__ = 30, tank = 31, static_aa = 32, vehicle_aa = 33, truck = 34, convoyAmmo = 35, convoyFuel = 36,
    convoyTanks = 37, spotlight_AA = 38,
    _____TRAINS__ = 50, train = 51, trainFuel = 52, trainAmmo = 53, trainTanks = 54,
    _____SHIPS__ = 70, boat = 71, cutter = 72, destroyer = 73, cruiser = 74, carrier = 75, ship = 76,
    _____STRUCTURES__ = 100, bridge = 101, refinery = 102, storage = 103, fuelTank = 104, factory = 105, airfield = 106,
    townAA = 107, headquaters = 108, coalMine = 109, ourBase = 110,
    num = 111,
}

/// <summary>What the player must do with a task's units; the ignore kinds only fill the scene.</summary>
public enum eTask { ignoreEnemy = 0, destroyEnemy = 1, protectFriend = 2, ignoreFriend = 3 }

/// <summary>The outcome of one objective.</summary>
public enum eTaskResult { none = 0, completed = 1, failed = 2 }

/// <summary>The climate of a country and of the mission area.</summary>
public enum eCondition { england = 0, europe = 1, tropical = 2, winter = 3, desert = 4, num = 5 }

/// <summary>The terrain of a location.</summary>
public enum eTerrainType { land = 0, river = 1, delta = 2, seashore = 3, strait = 4, island = 5, islands = 6, sea = 7, canal = 8, num = 9 }

/// <summary>Weather and time of day of a mission.</summary>
public enum eWeather { morning = 0, morningCloudy = 1, noon = 2, noonCloudy = 3, sunSet = 4, sunSetCloudy = 5, num = 6 }

/// <summary>The terrain height kind the terrain builder turns into channel weights.</summary>
public enum eTerrainH
{
    lakes = 0, plain = 1, plainLake1 = 2, plainLake2 = 3, hills = 4, hillsLake1 = 5, hillsLake2 = 6, hillsLakes = 7,
    mountains = 8, mountainsLake1 = 9, mountainsLake2 = 10, num = 11,
}
