namespace Skyrift.Flight;

/// <summary>The side a unit fights for; <see cref="all"/> is a template fault and is reported.</summary>
public enum eParty { none, friend, enemy, all, num }

/// <summary>The kind of a damageable unit.</summary>
public enum eHull { vehicle, plane, ship, baloon, bridge, building, num }

/// <summary>The shape of a unit's radar marker.</summary>
public enum eRadarType { none, triangle, diamond, round, II, num }

/// <summary>The role an AI pilot flies; the AI tells only fighters from the rest.</summary>
public enum eAI { none, fighter, bomber, diveBomber, torpedoBomber, rocketBomber, num }

/// <summary>How a squadron lays out its units.</summary>
public enum eFormation { lineRight, lineFollow, v, square, num }

/// <summary>Where a squadron looks for a spawn area; <see cref="num"/> leaves it where it stands.</summary>
public enum eSpawnArea { ground, road, water, waterEnemy, num }
