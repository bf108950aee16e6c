namespace Skyrift.Core;

/// <summary>The five nations; <see cref="num"/> stands for none.</summary>
public enum eNation { us, en, rus, ger, jap, num }

/// <summary>The six upgrades of an owned plane, by their index in its upgrade list.</summary>
public enum eUpgrade { enginePower, engineCooling, handling, armor, cannonAmmp20mm, cannonCooling, num }

/// <summary>The skill a crew seat needs.</summary>
public enum ePilotSkill { fighterPilot, bomberPilot, gunner, bombardier, num }
