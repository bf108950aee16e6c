/*
 * Changes one value inside a valid saved record, restarts and loads it, then looks for the log
 * message and the backup. Damaged builds the changed record from the current profile, so it must
 * run before the restart. The last test is the counterpart: a record written by the game itself
 * must load without leaving a backup.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

/// <summary>Every read of a nation record that changes or drops a stored value names it and keeps the record under its backup key.</summary>
public class PartialReadTests
{
    static string Backup => Prefs.GetString(SaveBackup.KeyFor(Player.GetSaveKey(eNation.us, true)));

    // The record of a new profile with one field changed, as it would be after a restart.
    static string Damaged(string part, string value)
    {
        Player.Save();
        var f = Prefs.GetString(Player.GetSaveKey()).Split(';');
        // The record holds a plane count, the planes, a pilot count and the pilots, so later
        // positions depend on both counts. With 2 planes and 3 pilots, the pilot count is field 5,
        // the pilots are fields 6 to 8 and b is 9.
        int n = int.Parse(f[2]), m = int.Parse(f[3 + n]), b = 4 + n + m;
        switch (part)
        {
            case "pilot": f[4 + n] = value; break;
            case "paint":
                var plane = f[3].Split('|');
                // The paint's position within the plane entry depends on the entry's second value:
                // part 9 if that is 1, otherwise part 3.
                plane[plane[1] == "1" ? 9 : 3] = value;
                f[3] = string.Join('|', plane);
                break;
            default:
                var block = f[b + 30].Split('|').ToList();
                // The block is a flat list in which a tag is followed by its value. A tag that is
                // not found gives -1, and the change would then hit the first entry.
                int at = block.IndexOf(part);
                // T is followed by a count and then its items. The count is raised along with the
                // insertion, so the list stays well formed and only the new item is wrong.
                if (part == "T")
                {
                    block[at + 1] = (int.Parse(block[at + 1]) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    block.Insert(at + 2, value);
                }
                else block[at + 1] = value;
                f[b + 30] = string.Join('|', block);
                break;
        }
        return string.Join(';', f);
    }

    [Theory]
    [InlineData("pilot", "123|0|9|0|0|0|-1|-1|", "pilot 0 read in part")]
    [InlineData("pilot", "5000000|0|1|0|0|0|-1|-1|", "pilot 0 read in part")]
    [InlineData("pilot", "123|1|1|0|0|0|-1|-1|", "pilot 0 read in part")]
    [InlineData("pilot", "123|0|1|0|0|0|x|-1|", "pilot 0 read in part")]
    [InlineData("pilot", "123|0|1|0|0|0|-1|-1|7|", "pilot 0 read in part")]
    [InlineData("paint", "2,1,6,0,3,0,0,5,5,2,ZZZZZZZZ,FFFFFF7F,", "paint of plane 0 read in part")]
    [InlineData("paint", "2,1,0,1,ff0000ff,", "paint of plane 0 read in part")]
    [InlineData("paint", "2,1,0,0,9,", "paint of plane 0 read in part")]
    [InlineData("T", "999", "progression block damaged")]
    [InlineData("BK", "-5", "progression block damaged")]
    public void AChangedValueIsNamedAndTheRecordKeptUnderItsBackupKey(string part, string value, string problem)
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        string record = Damaged(part, value);
        // The key is built from the current nation and mode, so the record is stored before the
        // restart clears them.
        Prefs.SetString(Player.GetSaveKey(), record);
        Prefs.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        // The backup must equal the damaged text in full, not the repaired values that the game
        // goes on with.
        Assert.Equal(record, Backup);
        Assert.True(w.Game.Logged(problem), string.Join("\n", w.Game.LogLines));
    }

    [Fact]
    public void ARecordStoredWithTheWrongTypeIsBackedUpAsItWasStored()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // An integer is stored where the game expects text. The backup has to hold it as the text
        // "5" and not as an empty string.
        Prefs.SetInt(Player.GetSaveKey(), 5);
        Prefs.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Assert.Equal("5", Backup);
    }

    [Fact]
    public void ARecordTheGameWroteIsReadWithoutABackup()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.us, advanced: true);
        // Player.Save also flushes, so no separate Prefs.Save is needed before the restart.
        Player.Save();
        w.Restart();
        Player.SetAdvancedMode(true);
        Player.SetNation(eNation.us);
        Assert.False(Prefs.HasKey(SaveBackup.KeyFor(Player.GetSaveKey())));
    }
}
