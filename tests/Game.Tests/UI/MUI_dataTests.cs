/*
 * Checks how the interface settings are kept as one text record in Prefs: its default form, how
 * damaged or foreign records are read, when a backup is made, and how changes are set and saved.
 * Most tests put a record under the key MUI_data8, call Load, and then read single settings
 * through Get and GetFloat. Prefs must be filled before Load, since Load is what turns the record
 * into settings. The settings are static, so each test starts its own TestGame before touching
 * them.
 */
using Skyrift.Core;
using Skyrift.UI;

namespace Skyrift.Tests.UI;

public class MUI_dataTests
{
    /// <summary>
    /// Fifteen switches written as 0 or 1, a bar, then six values between 0 and 1 separated by the
    /// letter x. A switch is found by its position, so a change in the order of eCheck or eSlider
    /// changes the meaning of stored records.
    /// </summary>
    const string Defaults = "010000011100111|0.8x1x0.3x0.5x0.5x0.9";

    [Fact]
    public void TheFirstSaveOnAnEmptyStoreWritesExactlyTheDefaultRecord()
    {
        using var game = new TestGame();
        Assert.True(MUI_data.Get(eCheck.friendsOnRadar));
        MUI_data.Save();
        Assert.Equal(Defaults, Prefs.GetString("MUI_data8"));
        // Opens a second store on the same directory, which shows that Save reached the disk and
        // not just the store in memory.
        Assert.Equal(Defaults, new PreferencesStore(game.DataDir).GetString("MUI_data8"));
    }

    /// <summary>
    /// The cases in turn: four switches and no values leave the rest at their defaults (0.8 and 1);
    /// surplus switches and values are passed over; 1.7 is clamped to 1 and a decimal comma is
    /// accepted, so 0,25 reads as 0.25; a word in place of a number gives that value's default,
    /// here 1.
    /// </summary>
    [Theory]
    [InlineData("1111", new[] { true, true, true, true, false }, new[] { 0.8f, 1f })]
    [InlineData("00000000000000011111|0.1x0.2x0.3x0.4x0.5x0.6x0.7", new[] { false, false, false, false, false }, new[] { 0.1f, 0.2f })]
    [InlineData("000000000000000|1.7x0,25", new[] { false, false, false, false, false }, new[] { 1f, 0.25f })]
    [InlineData("000000000000000|0.4xoopsx0.1", new[] { false, false, false, false, false }, new[] { 0.4f, 1f })]
    public void RecordsAreReadAsFarAsTheyGo(string record, bool[] firstSwitches, float[] firstValues)
    {
        using var game = new TestGame();
        Prefs.SetString("MUI_data8", record);
        MUI_data.Load();
        Assert.True(MUI_data.ready);
        Assert.Equal(firstSwitches, Enumerable.Range(0, 5).Select(i => MUI_data.Get((eCheck)i)));
        Assert.Equal(firstValues[0], MUI_data.GetFloat(eSlider.volumeInterface), 5);
        Assert.Equal(firstValues[1], MUI_data.GetFloat(eSlider.volumeBattle), 5);
    }

    /// <summary>
    /// Values that are not finite fall back to the default 0.8, while huge finite ones are clamped
    /// to 1 or 0. A sixteenth switch, a letter among the switches, a seventh value or a third
    /// section leaves the volume readable but still counts as a loss, so the record is backed up.
    /// </summary>
    [Theory]
    [InlineData("010000011100111|NaNx1x0.3x0.5x0.5x0.9", 0.8f)]
    [InlineData("010000011100111|Infinityx1x0.3x0.5x0.5x0.9", 0.8f)]
    [InlineData("010000011100111|-Infinityx1x0.3x0.5x0.5x0.9", 0.8f)]
    [InlineData("010000011100111|1e30x1x0.3x0.5x0.5x0.9", 1f)]
    [InlineData("010000011100111|-1e30x1x0.3x0.5x0.5x0.9", 0f)]
    [InlineData("", 0.8f)]
    [InlineData("0100000111001110|0.8x1x0.3x0.5x0.5x0.9", 0.8f)]
    [InlineData("01000001110011x|0.8x1x0.3x0.5x0.5x0.9", 0.8f)]
    [InlineData("010000011100111|0.8x1x0.3x0.5x0.5x0.9x0.1", 0.8f)]
    [InlineData("010000011100111|0.8x1x0.3x0.5x0.5x0.9|7", 0.8f)]
    public void AValueDroppedOrChangedIsNamedAndTheRecordKeptUnderItsBackupKey(string record, float interfaceVolume)
    {
        using var game = new TestGame();
        Prefs.SetString("MUI_data8", record);
        MUI_data.Load();
        Assert.Equal(interfaceVolume, MUI_data.GetFloat(eSlider.volumeInterface));
        Assert.All(Enumerable.Range(0, MUI_data.countF), k => Assert.InRange(MUI_data.GetFloat((eSlider)k), 0f, 1f));
        Assert.Equal(record, Prefs.GetString("MUI_data8_backup"));
        // Expects exactly one log line that names both the key and the backup key; repeating the
        // message for each bad field would fail.
        Assert.Single(game.LogLines, l => l.Contains("'MUI_data8'") && l.Contains("MUI_data8_backup"));
    }

    [Fact]
    public void AHugeRecordIsNamedKeptAsideAndReadNoFurtherThanItsFields()
    {
        using var game = new TestGame();
        // About a million switch characters, of which the first fifteen have a meaning. The backup
        // must still hold the whole text.
        string record = new string('1', 1024 * 1024);
        Prefs.SetString("MUI_data8", record);
        MUI_data.Load();
        Assert.True(MUI_data.Get(eCheck.fogOff));
        Assert.Equal(record, Prefs.GetString("MUI_data8_backup"));
    }

    /// <summary>
    /// A record that is merely short counts as read whole: missing values take their defaults and
    /// nothing stored is lost, so no backup is needed.
    /// </summary>
    [Theory]
    [InlineData(Defaults)]
    [InlineData("1111")]
    [InlineData("000000000000100|")]
    public void ARecordReadWholeKeepsNoBackup(string record)
    {
        using var game = new TestGame();
        Prefs.SetString("MUI_data8", record);
        MUI_data.Load();
        Assert.False(Prefs.HasKey("MUI_data8_backup"));
    }

    [Fact]
    public void SetFloatClampsAndOutOfRangeSwitchesAreIgnored()
    {
        using var game = new TestGame();
        MUI_data.SetFloat(eSlider.volumeMusic, 1.7f);
        Assert.Equal(1f, MUI_data.GetFloat(eSlider.volumeMusic));
        MUI_data.Init();
        var before = MUI_data.Record();
        // The switches run from 0 to 14, so 15 is the first index past the end and -1 the last
        // before the start. Comparing the whole record shows that no neighbouring setting was
        // changed instead.
        MUI_data.Set(15, true);
        MUI_data.Set(-1, true);
        MUI_data.SetNS(2, true);
        Assert.Equal(before, MUI_data.Record());
    }

    [Fact]
    public void TheNationalVoicesDefaultYieldsToAStoredRecord()
    {
        using var game = new TestGame();
        // The changed default answers while nothing is stored. The record below has its single 1
        // at position 12, the place of useNationalVoices, and overrides it.
        MUI_data.defUseNationalVoices = false;
        Assert.False(MUI_data.Get(eCheck.useNationalVoices));
        Prefs.SetString("MUI_data8", "000000000000100|");
        MUI_data.Load();
        Assert.True(MUI_data.Get(eCheck.useNationalVoices));
    }

    [Fact]
    public void AnUnsavedChangeRevertsAtTheNextLoad()
    {
        using var game = new TestGame();
        MUI_data.Init();
        MUI_data.Save();
        // Changes the value in memory only; the store still holds the 0.3 from the Save before,
        // and Load brings it back.
        MUI_data.SetFloat(eSlider.volumeMusic, 0.9f);
        MUI_data.Load();
        Assert.Equal(0.3f, MUI_data.GetFloat(eSlider.volumeMusic));
    }

    [Fact]
    public void RecordsAreWrittenInTheInvariantCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Russian uses a decimal comma, so writing in the current culture would give 0,8
            // instead of 0.8. The culture is restored in the finally block because later code on
            // this thread would otherwise inherit it.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ru-RU");
            using var game = new TestGame();
            MUI_data.Init();
            Assert.Equal(Defaults, MUI_data.Record());
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }
}
