/*
 * Damages, drops or fails to flush saved records, restarts the game and checks what survives.
 * SavedRecord creates a profile with a known amount of gold, and LoadAfterRestart puts a changed
 * record in its place and loads it. Whatever cannot be read in full must still be found,
 * unchanged, under the backup key.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class NoSilentLossTests
{
    /// <summary>
    /// A new profile has 10 gold, so the saved one has 10 + 333 = 343. Tests tell by this number
    /// whether the old profile was loaded or a new one was created.
    /// </summary>
    static string SavedRecord(out ProfileWorld w)
    {
        w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        Player.AddGold(333);
        Player.Save();
        return Prefs.GetString(Player.GetSaveKey());
    }

    /// <summary>
    /// Nation and mode are given explicitly, so the key does not depend on what the player has
    /// selected after a restart.
    /// </summary>
    static string Backup => Prefs.GetString(SaveBackup.KeyFor(Player.GetSaveKey(eNation.us, true)));

    /// <summary>
    /// The record is flushed first, since a restart drops unflushed values. The mode is set before
    /// the nation because SetNation loads the record, and its key depends on both.
    /// </summary>
    static void LoadAfterRestart(ProfileWorld w, string record)
    {
        Prefs.SetString(Player.GetSaveKey(eNation.us, true), record);
        Prefs.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
    }

    [Theory]
    [InlineData("version")]
    [InlineData("no plane")]
    [InlineData("unreadable planes")]
    [InlineData("truncated")]
    public void AnUnusableRecordIsBackedUpBeforeANewProfileReplacesIt(string damage)
    {
        string record = SavedRecord(out var w);
        using var _ = w;
        var f = record.Split(';');
        // Field 0 is the version, field 2 the plane count, fields 3 and 4 the two planes and field
        // 5 the pilot count. "no plane" sets the count to 0 and drops both planes; "unreadable
        // planes" keeps the count of 2 and spoils both entries.
        string damaged = damage switch
        {
            "version" => "1" + record[1..],
            "no plane" => string.Join(';', f[..2]) + ";0;" + string.Join(';', f[5..]),
            "unreadable planes" => string.Join(';', f[..3]) + ";x|y;Ab__SBD_Dauntless|zz;" + string.Join(';', f[5..]),
            _ => record[..(record.Length / 3)],
        };
        LoadAfterRestart(w, damaged);
        Assert.Equal(10, Player.GetGold());
        Assert.Equal(damaged, Backup);
        Assert.True(w.Game.Logged("is replaced by a new profile"));
        Player.Save();
        Assert.Equal(damaged, Backup);                       // the next save leaves the backup alone
    }

    [Fact]
    public void ABadPilotIsSkippedAndTheOthersKeepTheirSeats()
    {
        string record = SavedRecord(out var w);
        using var _ = w;
        var f = record.Split(';');
        // With two planes the pilots occupy fields 6 to 8, so this is pilot 1.
        f[7] = "not a pilot";
        LoadAfterRestart(w, string.Join(';', f));
        Assert.Equal(343, Player.GetGold());
        Assert.Null(Player.GetPilot(1));
        Assert.NotNull(Player.GetPilot(2));
        // The seat numbers are indices into the pilot array. The bad pilot leaves an empty entry,
        // and pilot 2 does not move up into it.
        Assert.Equal([1, 2], Player.GetPlayerPlane(1)!.pilotsI!);
        Assert.Equal(string.Join(';', f), Backup);
        Assert.True(w.Game.Logged("pilot 1 unreadable"));
    }

    [Fact]
    public void ABadPlaneIsSkippedAndTheRestOfTheProfileLoads()
    {
        string record = SavedRecord(out var w);
        using var _ = w;
        var f = record.Split(';');
        f[4] = "Ab__SBD_Dauntless|1|2";
        LoadAfterRestart(w, string.Join(';', f));
        Assert.Equal(343, Player.GetGold());
        Assert.Equal("Af__F4F_Wildcat", Player.GetPlayerPlane(0)!.prefabID);
        // The unreadable plane also keeps its index as an empty entry, which the plane added below
        // fills again.
        Assert.Null(Player.GetPlanesArray()![1]);
        Assert.Equal(3, Player.GetPilotsCount());
        Assert.Equal(string.Join(';', f), Backup);
        Player.AddPlayerPlane(new PlayerPlane { prefabID = "Ab__SBD_Dauntless" });
        Assert.Equal(1, Player.GetPlaneIndex(Player.GetPlayerPlane("Ab__SBD_Dauntless")));
    }

    [Fact]
    public void EverySecondBackupGoesToItsOwnSlot()
    {
        using var w = new ProfileWorld();
        Assert.Equal("K_backup", SaveBackup.Keep("K", "one", "test"));
        // The same text under the same key reuses its slot; only a different text opens the next
        // one.
        Assert.Equal("K_backup", SaveBackup.Keep("K", "one", "test"));
        Assert.Equal("K_backup1", SaveBackup.Keep("K", "two", "test"));
        Assert.Equal(("one", "two"), (Prefs.GetString("K_backup"), Prefs.GetString("K_backup1")));
    }

    [Fact]
    public void ACrashBetweenSetAndFlushLeavesTheLastWholeSave()
    {
        string record = SavedRecord(out var w);
        using var _ = w;
        string common = Prefs.GetString(Player.CommonSaveKey);
        Player.AddGold(1000);
        // Only set in memory. The restart reads the last flushed state, so the additional 1000
        // gold is gone while both records still belong to the same save.
        Prefs.SetString(Player.GetSaveKey(), Player.GetSaveString());   // the process dies before the flush
        w.Restart();
        Assert.Equal((record, common), (Prefs.GetString(Player.GetSaveKey(eNation.us, true)), Prefs.GetString(Player.CommonSaveKey)));
        Player.SetNation(eNation.us);
        Assert.Equal(343, Player.GetGold());
    }

    [Fact]
    public void EitherRecordAloneStillLoads()
    {
        string record = SavedRecord(out var w);
        using var _ = w;
        int bank = Player.GetBankNationsExchangeGold();
        Prefs.DeleteKey(Player.CommonSaveKey);
        LoadAfterRestart(w, record);
        Assert.Equal(343, Player.GetGold());

        Player.TransferGoldToBankNationsExchange(100);
        Player.Save();
        Prefs.DeleteKey(Player.GetSaveKey());
        Prefs.Save();
        w.Restart();
        Player.SetNation(eNation.us);
        // Only the common record is left, so the nation starts anew with 10 gold. Of the 100 gold
        // transferred, 90 reached the bank, and that amount survives.
        Assert.Equal((10, bank + 90), (Player.GetGold(), Player.GetBankNationsExchangeGold()));
    }
}
