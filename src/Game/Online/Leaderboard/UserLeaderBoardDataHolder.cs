using Skyrift.Engine;

namespace Skyrift.Online;

/// <summary>One leaderboard card's widgets: the medal or the place number, the level and the name.</summary>
public sealed class UserLeaderBoardDataHolder : Component
{
    public Image? rankSprite;
    public Text? rankText, levelText, userName;
}
