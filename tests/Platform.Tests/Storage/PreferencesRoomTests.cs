/*
 * Exercises the size cap of the preferences file from both sides: values set by the game, and
 * files on disk that are already too large. The tests write the main file or its .bak by hand,
 * open a PreferencesStore on the folder, then look at the values, the log and the copies put
 * aside. The last two tests check the size count itself, which must match the JSON writer closely
 * for the cap to hold.
 */
using System.Text;
using System.Text.Json;

namespace Skyrift.Tests.Storage;

/// <summary>The preferences never grow past what the game reads back, and a file that did is still read.</summary>
public sealed class PreferencesRoomTests : IDisposable
{
    /// <summary>
    /// The test runner creates a new instance for each test, so each test works in a folder of its
    /// own.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-room-" + Guid.NewGuid().ToString("N"));
    readonly TestGame game = new(registerGame: false);

    public PreferencesRoomTests() => Directory.CreateDirectory(dir);

    string MainFile => Path.Combine(dir, PreferencesStore.FileName);

    // Control characters take six bytes each once escaped.
    static string Controls(int length) => new('\u0001', length);

    public void Dispose()
    {
        game.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void AValueThatWouldPassTheCapIsRefusedAndTheOldValueAndFileStay()
    {
        game.ExpectError("is not stored");
        var store = new PreferencesStore(dir);
        store.SetString("Save_SR_0", "record");
        store.SetString("locDE", "old text");
        store.Save();
        string before = File.ReadAllText(MainFile);

        // Three million characters at six bytes each make 18,000,000 bytes, more than the 16 MB
        // cap, although the character count alone would fit.
        Assert.False(store.SetString("locDE", Controls(3_000_000)));
        store.Save();

        Assert.Equal("old text", store.GetString("locDE"));
        Assert.Contains("\"old text\"", File.ReadAllText(MainFile));
        // The second save moved the file of the first one to .bak, and as the refused value
        // changed nothing, it equals the text read before.
        Assert.Equal(before, File.ReadAllText(MainFile + ".bak"));
        Assert.Single(game.LogLines, l => l.Contains("'locDE' is not stored") && l.Contains("old value is kept"));
        // A refusal concerns that one value; the store goes on accepting others.
        Assert.True(store.SetString("Save_SR_0", "next record"));
    }

    [Fact]
    public void AFileAnOlderGameWrotePastTheCapKeepsItsSavesAndIsCopiedAsideOnce()
    {
        game.ExpectError("does not fit");
        using (var file = new StreamWriter(MainFile, false, new UTF8Encoding(false)))
        {
            // GameConfig takes 1,048,567 × 6 = 6,291,402 bytes and fits. locDE would add
            // 12,582,858 and pass the cap, so it alone is left out, while the small entries on
            // both sides of it must be kept.
            file.Write("{\"version\":1,\"entries\":{\"GameConfig\":{\"s\":\"");
            for (int k = 0; k < 1_048_567; k++) file.Write("\\u0001");
            file.Write("\"},\"Save_SR_0\":{\"s\":\"2;nation\"},\"Save_SR_Common\":{\"s\":\"2;common\"},\"locDE\":{\"s\":\"");
            for (int k = 0; k < 2_097_143; k++) file.Write("\\u0001");
            file.Write("\"},\"MUI_data8\":{\"s\":\"1|0.5\"}}}");
        }
        // Guards the setup: were the file below the cap, the checks that follow would prove
        // nothing.
        Assert.True(new FileInfo(MainFile).Length > PreferencesFile.MaxBytes);

        var store = new PreferencesStore(dir);
        Assert.Equal("2;nation", store.GetString("Save_SR_0"));
        Assert.Equal("2;common", store.GetString("Save_SR_Common"));
        Assert.Equal("1|0.5", store.GetString("MUI_data8"));
        Assert.Equal(1_048_567, store.GetString("GameConfig").Length);
        Assert.False(store.HasKey("locDE"));
        Assert.Single(game.LogLines, l => l.Contains("'locDE'") && l.Contains("does not fit"));
        Assert.Single(Directory.GetFiles(dir, "*.large-*"));
        // Saving writes the reduced set of values over the large file. Without it the next store
        // would meet the oversized file again instead of one within the cap.
        store.Save();
        Assert.True(new FileInfo(MainFile).Length <= PreferencesFile.MaxBytes);

        var next = new PreferencesStore(dir);
        next.Save();
        Assert.Equal("2;nation", next.GetString("Save_SR_0"));
        // Still one copy after a second start, because the file now fits and gives no reason for
        // another.
        Assert.Single(Directory.GetFiles(dir, "*.large-*"));
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void AFileOfCountlessEntriesPastTheCapLogsAFewLinesAndLeavesRoomForTheGamesSaves()
    {
        game.ExpectError("not fit");
        const int entries = 17_000;
        using (var file = new StreamWriter(MainFile, false, new UTF8Encoding(false)))
        {
            file.Write("{\"version\":1,\"entries\":{\"Save_SR_0\":{\"s\":\"2;nation\"}");
            string filler = new('x', 1000);
            // Each entry is 1,021 bytes, so 17,000 of them make about 17.4 million and pass the
            // cap through their number, not through any single large value.
            for (int k = 0; k < entries; k++) file.Write($",\"junk{k:D5}\":{{\"s\":\"{filler}\"}}");
            file.Write("}}");
        }
        Assert.True(new FileInfo(MainFile).Length > PreferencesFile.MaxBytes);

        var store = new PreferencesStore(dir);

        Assert.Equal("2;nation", store.GetString("Save_SR_0"));
        // Thousands of entries may be dropped, yet the log gets at most four such lines; the rest
        // are summed up in the "more preferences values" line.
        Assert.InRange(game.LogLines.Count(l => l.Contains("not fit")), 1, 4);
        Assert.True(game.Logged("more preferences values"));
        // Loading must not fill the store to the brim with junk, or the game's own
        // 200,000-character save would be refused here.
        Assert.True(store.SetString("Save_SR_1", new string('n', 200_000)));
        Assert.True(store.SetString("Language", "DE"));
        store.Save();
        Assert.Equal("DE", new PreferencesStore(dir).GetString("Language"));
    }

    [Fact]
    public void WhatADamagedFileHeldBeforeTheDamageIsLaidOverTheLastGoodCopy()
    {
        game.ExpectError("is damaged");
        File.WriteAllText(MainFile + ".bak", "{\"version\":1,\"entries\":{\"Language\":{\"s\":\"DE\"},\"Save_SR_0\":{\"s\":\"old\"}}}");
        // The text breaks off inside the value of Save_SR_1. Only Save_SR_0 was complete by then,
        // which is the one value the log counts; it wins over the older copy, and Language comes
        // from the copy.
        File.WriteAllText(MainFile, "{\"version\":1,\"entries\":{\"Save_SR_0\":{\"s\":\"new\"},\"Save_SR_1\":{\"s\":\"on");

        var store = new PreferencesStore(dir);
        Assert.Equal("new", store.GetString("Save_SR_0"));
        Assert.Equal("DE", store.GetString("Language"));
        Assert.False(store.HasKey("Save_SR_1"));
        Assert.True(game.Logged("keep the 1 values read before the damage, laid over that copy"));
    }

    [Fact]
    public void TheWrittenSizeOfEveryCharacterIsCountedAsTheWriterEscapesIt()
    {
        // The counter is an int because a char could never exceed char.MaxValue and the loop would
        // not end. The 2 subtracted below are the quotes around the serialized string.
        for (int c = 0; c <= char.MaxValue; c++)
        {
            string one = ((char)c).ToString();
            Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(one).Length - 2, PreferencesSize.Of(one));
        }
    }

    [Fact]
    public void TheCountedSizeOfAStoreIsNeverBelowItsFile()
    {
        var store = new PreferencesStore(dir);
        for (int k = 0; k < 200; k++)
        {
            // The remainder keeps the character below 0xD000 and so clear of the surrogates, which
            // do not stand alone as text. Lengths run from 0 to 199.
            store.SetString("s" + k, new string((char)(k * 331 % 0xD000), k));
            store.SetInt("i" + k, -k * 1_000_003);
            store.SetFloat("f" + k, k / 7f);
        }
        store.Save();
        long actual = new FileInfo(MainFile).Length;
        // The count may err only upwards, since a count that is too low would let the file pass
        // the cap. The slack is 10 bytes for each of the 600 entries plus the frame.
        Assert.InRange(store.WrittenBytes, actual, actual + 600 * 10 + PreferencesSize.Frame);
    }
}
