/*
 * Tests how Player turns the stored records into one JSON text for the cloud, reads such a text
 * back, and compares or previews two copies. The JSON maps "common" and one key per nation and
 * mode to semicolon-separated records taken from Prefs. SaveTwoProfiles supplies a store with one
 * advanced and one basic profile, and StoredSave takes a snapshot to compare with later. Import is
 * all or nothing: it either replaces the whole set, keeping a backup, or leaves Prefs as it was.
 */
using System.Text.Json;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class CloudSaveTests
{
    /// <summary>
    /// Builds a copy with a common record and no nations. Only field 1, the lineage, and field 6,
    /// the counter, vary, as these decide the comparison.
    /// </summary>
    static string Export(uint uid, int counter) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["common"] = $"2;{uid};0;1.0;2026-01-01T00:00:00;1.0;{counter};1;0;0;0;PD|0|0|0|;-1;0;" });

    /// <summary>Saves us in advanced mode and en in basic mode.</summary>
    static void SaveTwoProfiles()
    {
        // Mode and nation select the profile that the following changes and Save apply to, so they
        // come first. The basic en profile stays current at the end.
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.finishedMissions = 4;
        Player.Save();
        Player.SetAdvancedMode(false);
        Player.SetNation(eNation.en);
        Player.AddGold(5);
        Player.Save();
    }

    static Dictionary<string, string> StoredSave() => Prefs.Store.Keys.ToDictionary(k => k, k => Prefs.GetString(k));

    [Fact]
    public void TheExportHoldsTheStoredRecordsInOrderAndImportIsTheIdentity()
    {
        using var w = new ProfileWorld();
        SaveTwoProfiles();
        string export = Player.ExportCloudSave();
        var doc = JsonDocument.Parse(export).RootElement;
        // The basic record is listed before the advanced one, although us was saved first.
        Assert.Equal(["common", "nation_1_basic", "nation_0"], doc.EnumerateObject().Select(p => p.Name));
        Assert.Equal(Prefs.GetString(Player.GetSaveKey(eNation.us, true)), doc.GetProperty("nation_0").GetString());
        Assert.Equal(CompareSaveResult.Equal, Player.CompareSave(export, Player.ExportCloudSave()));

        var before = StoredSave();
        Assert.True(Player.ImportCloudSave(export));
        Assert.Equal(export, Player.ExportCloudSave());
        // Earlier keys must keep their values, but new keys are allowed, since an import also
        // stores a backup.
        Assert.All(before, kv => Assert.Equal(kv.Value, Prefs.GetString(kv.Key)));
        Assert.Equal((eNation.en, 15), (Player.nation, Player.GetGold()));
    }

    [Fact]
    public void AnImportReplacesEveryRecordReloadsAndKeepsWhatItReplaced()
    {
        using var w = new ProfileWorld();
        SaveTwoProfiles();
        string mine = Player.ExportCloudSave();
        var doc = JsonDocument.Parse(mine).RootElement;
        // The us record is filed under the advanced en key, so the import both adds a profile and
        // lacks the basic one stored now.
        string theirs = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["common"] = doc.GetProperty("common").GetString()!,
            ["nation_1"] = doc.GetProperty("nation_0").GetString()!,
        });
        // The current nation is en; switching to advanced makes the imported record the one to
        // reload. Its 4 finished missions come from the us data, which proves the reload.
        Player.SetAdvancedMode(true);
        Assert.True(Player.ImportCloudSave(theirs));
        Assert.Equal(1, Player.GetNationSavesCount(true));
        Assert.Equal(0, Player.GetNationSavesCount(false));
        Assert.Equal((eNation.en, 4), (Player.nation, Player.finishedMissions));   // the en profile reloaded from the import
        Assert.Equal(mine, Prefs.GetString(SaveBackup.KeyFor(Player.ImportBackupKey)));
    }

    /// <summary>
    /// Each row breaks one thing: no valid JSON object, a missing or unacceptable common record, a
    /// bad nation record, excess size, or half of a surrogate pair in a value or key. One bad
    /// nation next to a good one refuses the whole import.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"nation_0\": \"2;x\"}")]
    [InlineData("{\"common\": \"1;5;0;;;;3;1;0;0;0;PD|0|0|0|;\", \"nation_0\": \"@N0\"}")]
    [InlineData("{\"common\": \"@C0\", \"nation_0\": \"@N0\"}")]
    [InlineData("{\"common\": \"@C\", \"nation_0\": \"1;junk;\"}")]
    [InlineData("{\"common\": \"@C\", \"nation_0\": 17}")]
    [InlineData("{\"common\": \"@C\", \"nation_0_basic\": \"@N0\", \"nation_1\": \"1;junk;\"}")]
    [InlineData("{\"common\": \"@C\", \"nation_0\": \"@N0\", \"padding\": \"@5MB\"}")]
    [InlineData("{\"common\": \"@C\", \"nation_0\": \"@N0\\uD800\"}")]
    [InlineData("{\"common\": \"@C\", \"\\uDC00\": \"x\", \"nation_0\": \"@N0\"}")]
    public void AnImportThatFailsItsChecksChangesNothing(string text)
    {
        using var w = new ProfileWorld();
        SaveTwoProfiles();
        var doc = JsonDocument.Parse(Player.ExportCloudSave()).RootElement;
        string common = doc.GetProperty("common").GetString()!;
        string nation = doc.GetProperty("nation_1_basic").GetString()!;
        text = text.Replace("@C0", string.Join(';', common.Split(';').Select((f, i) => i == 1 ? "0" : f)))
            .Replace("@C", common).Replace("@N0", nation).Replace("@5MB", new string(' ', 5 * 1024 * 1024));
        // The snapshot follows the export, because an export can itself write to the stored
        // record.
        var before = StoredSave();
        Assert.False(Player.ImportCloudSave(text));
        Assert.Equal(before, StoredSave());
        Assert.True(w.Game.Logged("Cloud save import refused"));
    }

    /// <summary>
    /// Results are seen from the first copy. Counters matter only within one lineage; lineage 0
    /// loses to any other, even with 40 against 1, and two different nonzero lineages conflict.
    /// </summary>
    [Theory]
    // lineage and counter of the local and the cloud copy → result
    [InlineData(5u, 12, 5u, 11, CompareSaveResult.Better)]
    [InlineData(5u, 12, 5u, 13, CompareSaveResult.Worse)]
    [InlineData(5u, 12, 5u, 12, CompareSaveResult.Equal)]
    [InlineData(0u, 40, 9u, 1, CompareSaveResult.Worse)]
    [InlineData(7u, 1, 0u, 40, CompareSaveResult.Better)]
    [InlineData(7u, 1, 9u, 1, CompareSaveResult.Conflict)]
    public void CopiesOfOneLineageAreOrderedByTheirCounter(uint u1, int c1, uint u2, int c2, CompareSaveResult result)
    {
        using var w = new ProfileWorld();
        Assert.Equal(result, Player.CompareSave(Export(u1, c1), Export(u2, c2)));
    }

    /// <summary>
    /// Blank text ranks below an empty JSON object, while unreadable text counts the same as an
    /// object whose common record is empty.
    /// </summary>
    [Theory]
    [InlineData("", "", CompareSaveResult.Equal)]
    [InlineData(" ", "{}", CompareSaveResult.Worse)]
    [InlineData("{}", "  ", CompareSaveResult.Better)]
    [InlineData("garbage", "{\"common\":\"\"}", CompareSaveResult.Equal)]
    public void EmptyAndUnreadableCopiesCompareByTheRules(string a, string b, CompareSaveResult result)
    {
        using var w = new ProfileWorld();
        Assert.Equal(result, Player.CompareSave(a, b));
    }

    [Fact]
    public void ThePreviewShowsOneColumnOrBasicAgainstAdvanced()
    {
        using var w = new ProfileWorld();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.finishedMissions = 4;
        Player.TransferGoldToBankNationsExchange(5);
        Player.Save();
        // The rows are nations, missions, planes, pilots and gold. With saves in one mode there is
        // a single column, and gold shows 10 although 5 were moved to the bank.
        Assert.Equal("1\n4\n2\n3\n10", Player.GetSavePreview(Player.ExportCloudSave()));
        SaveTwoProfiles();
        // Once both modes have saves, basic stands on the left and advanced on the right: 0
        // missions for en against 4 for us.
        Assert.Equal("1 - 1\n0 - 4\n2 - 2\n4 - 3\n15 - 10", Player.GetSavePreview(Player.ExportCloudSave()));
        Assert.Equal("0\n0\n0\n0\n0", Player.GetSavePreview("nonsense"));
        Assert.Equal("tCloudLabelNations\ntCloudLabelMissions\ntCloudLabelPlanes\ntCloudLabelPilots\ntCloudLabelGold", Player.GetSavePreviewLabels());
    }

    [Fact]
    public void TheExportStampsTheSignedInAccountAndBuildsACommonRecordWhenNoneIsStored()
    {
        using var w = new ProfileWorld();
        var fresh = JsonDocument.Parse(Player.ExportCloudSave()).RootElement;
        Assert.Equal("0", fresh.GetProperty("common").GetString()!.Split(';')[1]);
        // The common record was built for the export alone and must not have been stored by it.
        Assert.False(Prefs.HasKey(Player.CommonSaveKey));

        Player.SetNation(eNation.ger);
        Player.Save();
        Assert.Equal(0u, Player.GetSaveCloudUserId());
        w.Fakes.Cloud.AccountId = 31337;
        // Called for its side effect: with an account signed in, the export writes the account's
        // id into the save.
        Player.ExportCloudSave();
        Assert.Equal(31337u, Player.GetSaveCloudUserId());
        Player.SaveImmediatelyAfterImportantChange();
        // The list must hold these two calls in this order, so the throttle is lifted before
        // sending, and the earlier save and exports made no cloud calls.
        Assert.Equal(["reset-throttle", "send-changed"], w.Fakes.Cloud.Calls);
    }
}
