using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Menus;

/// <summary>A nation button's click: the profile takes the nation (its save, or a new profile) and its achievements.</summary>
public sealed class InitNationOnClick : Component
{
    public eNation nation;

    void Click()
    {
        Player.SetNation(nation);
        AchievementRecords.Current.Init_FromInitNationOnClick();
    }
}
