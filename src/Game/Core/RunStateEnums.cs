namespace Skyrift.Core;

/// <summary>The kind of online match.</summary>
public enum MultiplayerMode { SoloMode, DuelMode, TeamMode }

/// <summary>The campaign the player plays.</summary>
public enum CampaignMode { Offensive, Defensive, Naval, Tutorial }

/// <summary>How the player signed in.</summary>
public enum LoginApi { FaceBook, Guest }
