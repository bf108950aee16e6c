/*
 * Checks SaveWrapper's JSON mode, in which values are collected in one object and reach Prefs as a
 * single text on Save, and the cloud-save self-test, which imports an export into the running
 * game. The wrapper tests switch on IsUseWrapper, write, save and call LoadWrapper, so that reads
 * come from the stored text. The self-test cases compare exports taken before and after, since
 * equal text means that no stored value moved.
 */
using System.Text.Json;
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>The saves' JSON mode and the cloud-save self-test.</summary>
public class SaveWrapperJsonTests
{
    [Fact]
    public void TheJsonModeKeepsEveryValueInOneObjectUnderSaveGame()
    {
        using var w = new ProfileWorld();
        SaveWrapper.IsUseWrapper = true;
        SaveWrapper.SetString("name", "Ace");
        SaveWrapper.SetInt("missions", 12);
        SaveWrapper.SetFloat("volume", 0.25f);
        SaveWrapper.SetString("gone", "x");
        SaveWrapper.DeleteKey("gone");
        SaveWrapper.Save();
        Assert.False(Prefs.HasKey("name"));
        var stored = JsonDocument.Parse(Prefs.GetString(SaveWrapper.WrapperKey)).RootElement;
        // The names come in the order of writing, and the deleted key leaves no trace.
        Assert.Equal(["name", "missions", "volume"], stored.EnumerateObject().Select(p => p.Name));

        SaveWrapper.LoadWrapper();
        Assert.Equal(("Ace", 12, 0.25f), (SaveWrapper.GetString("name"), SaveWrapper.GetInt("missions"), SaveWrapper.GetFloat("volume")));
        Assert.False(SaveWrapper.HasKey("gone"));
        Assert.Equal(7, SaveWrapper.GetInt("absent", 7));

        // A profile saved and loaded through the mode comes back whole.
        Player.SetNation(eNation.ger);
        Player.finishedMissions = 3;
        Player.Save();
        SaveWrapper.LoadWrapper();
        // The detour through another nation replaces the profile in memory, so the 3 has to come
        // from the record.
        Player.SetNation(eNation.us);
        Player.SetNation(eNation.ger);
        Assert.Equal(3, Player.finishedMissions);
        Assert.False(Prefs.HasKey(Player.GetSaveKey(eNation.ger, Player.advancedMode)));
    }

    /// <summary>
    /// The second text is valid JSON but an array, and it is treated like broken text because the
    /// wrapper needs an object.
    /// </summary>
    [Theory]
    [InlineData("{ broken")]
    [InlineData("[1, 2]")]
    public void ASaveGameThatDoesNotParseIsKeptAsABackupBeforeAnEmptyObject(string text)
    {
        using var w = new ProfileWorld();
        w.Game.ExpectError("does not parse");
        Prefs.SetString(SaveWrapper.WrapperKey, text);
        SaveWrapper.IsUseWrapper = true;
        Assert.Empty(SaveWrapper.LoadWrapper());
        Assert.Equal(text, Prefs.GetString(SaveWrapper.WrapperBackupKey));
        // This save overwrites the unreadable text under WrapperKey, so the backup must exist by
        // then.
        SaveWrapper.SetInt("a", 1);
        SaveWrapper.Save();
        Assert.Equal("{\"a\":1}", Prefs.GetString(SaveWrapper.WrapperKey));
    }

    [Fact]
    public void TheCloudSaveSelfTestImportsTwoNationsAndLeavesThePlayersNationCurrent()
    {
        using var w = new ProfileWorld();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Player.finishedMissions = 4;
        Player.Save();
        Player.SetNation(eNation.jap);
        Player.finishedMissions = 9;
        Player.Save();
        string export = Player.ExportCloudSave();
        // The current nation is neither of the two in the export, so an import that left its last
        // nation loaded would be noticed.
        Player.SetNation(eNation.rus);

        Assert.True(Player.TestCloudSave(export));
        Assert.Equal(eNation.rus, Player.nation);
        Assert.Equal(export, Player.ExportCloudSave());
        Player.SetNation(eNation.jap);
        Assert.Equal(9, Player.finishedMissions);
    }

    /// <summary>
    /// A refusal must leave the stored records, the current nation and its progress as they were.
    /// </summary>
    [Fact]
    public void ARefusedSelfTestKeepsTheStoredSave()
    {
        using var w = new ProfileWorld();
        Player.SetNation(eNation.us);
        Player.finishedMissions = 6;
        Player.Save();
        string before = Player.ExportCloudSave();
        Assert.False(Player.TestCloudSave("{\"common\":\"nonsense\"}"));
        Assert.Equal(before, Player.ExportCloudSave());
        Assert.Equal((eNation.us, 6), (Player.nation, Player.finishedMissions));
    }
}
