namespace Skyrift.Online;

/// <summary>Kinds of the free reward: rotate through them, or always one.</summary>
public enum eRewardType { selectDefault = 0, randomBooster = 1, randomToken = 2, randomGold = 3 }
