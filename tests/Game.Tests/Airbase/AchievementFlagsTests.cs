using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

/// <summary>Claimed flags that cannot all be read are damage: the record is backed up and no claimed row opens again.</summary>
public class AchievementFlagsTests
{
    [Theory]
    [InlineData("111")]
    [InlineData("111x00000000000000000000000000000000000000")]
    [InlineData("1110000000000000000000000000000000000000000000")]
    public void DamagedFlagsKeepWhatCanBeReadAndTheRecordIsBackedUp(string flags)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        AchievementRecords.Current = Achievements.Record.Instance;
        Player.Save();
        string key = Player.GetSaveKey();
        var f = Prefs.GetString(key).Split(';');
        f[^2] = "Ach|50|0|0|0|0|1|" + flags;
        string record = string.Join(';', f);
        Prefs.SetString(key, record);

        Assert.True(Player.LoadNationSave());

        Assert.Equal(record, Prefs.GetString(SaveBackup.KeyFor(key)));
        Assert.True(w.Game.Logged("achievements block damaged"));
        Assert.True(Achievements.IsClosed(0) && Achievements.IsClosed(1) && Achievements.IsClosed(2));
        // Row 4 (50 fighters) is reached and its flag unreadable or wrong: it is not offered again.
        Assert.False(Achievements.IsReadyToClaim(4));
        Assert.Equal(-1, Achievements.FindAchievementToClaim());
        Player.Save();
        Assert.StartsWith("Ach|50|0|0|0|0|1|111", Prefs.GetString(key).Split(';')[^2]);
    }
}
