/*
 * Checks the save keys and the bookkeeping around them: the summary inside a nation record, the
 * change counter and UID of the common record, and deletion. Each test drives Player in a
 * ProfileWorld and then looks at Prefs, so it sees what was stored and not only what is in memory.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class SaveKeyTests
{
    /// <summary>
    /// The second field holds planes, pilots, missions and gold in that order, while GetSaveInfo
    /// hands them out with missions first. Changing the leading version from 2 to 1 must give four
    /// zeros. The mission total adds both modes: 6 + 3 = 9.
    /// </summary>
    [Fact]
    public void TheSummaryDescribesARecordWithoutLoadingIt()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        Player.finishedMissions = 6;
        Player.AddSkill(eSkills.goldPrice);
        Player.Save();
        string record = Prefs.GetString(Player.GetSaveKey());
        Assert.StartsWith("2;2|4|6|10|200|500|0|1;2;", record);
        Player.GetSaveInfo(record, out int missions, out int planes, out int pilots, out int gold);
        Assert.Equal((6, 2, 4, 10), (missions, planes, pilots, gold));
        Player.GetSaveInfo("1" + record[1..], out missions, out planes, out pilots, out gold);
        Assert.Equal((0, 0, 0, 0), (missions, planes, pilots, gold));
        Player.SetAdvancedMode(false);
        Player.SetNation(eNation.us);
        Player.finishedMissions = 3;
        Player.Save();
        Assert.Equal(9, Player.GetFinishedMessionsInAllNations());
        Assert.Equal((1, 1), (Player.GetNationSavesCount(true), Player.GetNationSavesCount(false)));
    }

    /// <summary>
    /// The counter rises only when the record differs from the stored one: 1 after the first save,
    /// still 1 after the second, 2 once gold was added.
    /// </summary>
    [Fact]
    public void SavingTwiceWithoutAChangeRaisesTheCounterOnce()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.jap, advanced: true);
        Player.Save();
        Player.Save();
        Assert.Equal(1, Player.changesCounter);
        Player.AddGold(1);
        Player.Save();
        Assert.Equal(2, Player.changesCounter);
        Assert.NotEqual(0u, Player.saveUID);
        Assert.Equal(Player.saveUID.ToString(), Prefs.GetString(Player.CommonSaveKey).Split(';')[1]);
    }

    /// <summary>
    /// SetNation is not called, so there is no profile to write, and even the common record must
    /// stay absent.
    /// </summary>
    [Fact]
    public void NothingIsSavedWithoutANationProfile()
    {
        using var w = new ProfileWorld();
        Player.Save();
        Assert.False(Prefs.HasKey(Player.CommonSaveKey));
        Assert.True(w.Game.Logged("Save skipped"));
    }

    [Fact]
    public void DeletingOneSaveOrAllStartsAnew()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Player.AddGold(500);
        Player.Save();
        // Deleting also renews the profile in memory: the gold falls from 510 back to 10.
        Player.DeleteSave();
        Assert.False(Prefs.HasKey(Player.GetSaveKey()));
        Assert.Equal(10, Player.GetGold());
        Assert.True(w.Game.Logged("Delete savegame"));

        Player.Save();
        Player.SetNation(eNation.en);
        Player.Save();
        // Switched off first, so that finding it on afterwards shows the reset.
        Skyrift.UI.MUI_data.Set((int)Skyrift.UI.eCheck.showSelectMode, false);
        Player.DeleteAllSaves(deleteOnCloud: true);
        Assert.DoesNotContain(Prefs.Store.Keys, k => k.StartsWith("Save_SR_"));
        Assert.Equal((0u, 0), (Player.saveUID, Player.changesCounter));
        Assert.True(Skyrift.UI.MUI_data.Get(Skyrift.UI.eCheck.showSelectMode));
        Assert.Equal(["reset-throttle", "send-deleted"], w.Fakes.Cloud.Calls);
    }
}
