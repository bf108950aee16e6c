/*
 * Puts a preferences file in some bad or unusual state on disk, opens a store on it, and checks
 * that the player's data can still be found afterwards. Depending on the state, the store stays
 * read-only, restores the .bak, copies the file aside under a marked name, or resets a single
 * value. Tests count the files by name pattern and the log lines by content, so renaming a suffix
 * or rewording a message breaks them.
 */
using System.Text;

namespace Skyrift.Tests.Storage;

/// <summary>The player's preferences file is never lost: unreadable, damaged, newer, oversized or odd files.</summary>
public sealed class PreferencesSafetyTests : IDisposable
{
    /// <summary>
    /// A valid file with one string and one float, the float being kept as text; tests use it as
    /// main file or as backup and compare it unchanged.
    /// </summary>
    const string Good = "{\"version\":1,\"entries\":{\"Language\":{\"s\":\"DE\"},\"Volume\":{\"f\":\"0.5\"}}}";
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-prefs-" + Guid.NewGuid().ToString("N"));
    readonly TestGame game = new(registerGame: false);

    public PreferencesSafetyTests() => Directory.CreateDirectory(dir);

    string MainFile => Path.Combine(dir, PreferencesStore.FileName);

    public void Dispose()
    {
        // Ends the game before its test folder is removed; the folder check lets the cleanup pass
        // if nothing is there.
        game.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeverWrittenOver()
    {
        game.ExpectError("Could not read preferences");
        File.WriteAllText(MainFile, Good);
        PreferencesStore store;
        // Another process holding the file exclusively makes the read fail, as missing permissions would.
        using (new FileStream(MainFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new PreferencesStore(dir);

        // The lock is released by now, so a save could succeed. It is the state set at loading
        // that holds it back, since the store never saw the values it would replace.
        Assert.True(store.ReadOnly);
        store.SetString("Language", "EN");
        store.Save();
        store.Save();
        Assert.Equal(Good, File.ReadAllText(MainFile));
        // Just the main file: no backup, temporary file or copy was made either.
        Assert.Single(Directory.GetFiles(dir));
        // Two saves were tried, but the player's log gets a single line.
        Assert.Single(game.LogLines, l => l.Contains("Could not read preferences") && l.Contains("saves nothing over the file"));
    }

    [Theory]
    [InlineData("duplicate key", "{\"version\":1,\"entries\":{\"Language\":{\"s\":\"DE\"},\"Language\":{\"s\":\"RU\"}}}")]
    [InlineData("not json", "{\"version\":1,\"entries\":")]
    public void ADamagedFileFallsBackToTheLastGoodCopy(string _, string damaged)
    {
        game.ExpectError("is damaged");
        File.WriteAllText(MainFile + ".bak", Good);
        File.WriteAllText(MainFile, damaged);

        var store = new PreferencesStore(dir);
        Assert.Equal("DE", store.GetString("Language"));
        // Volume stands only in the backup, so reading 0.5 proves that the backup was used.
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        // The damaged text is kept unchanged beside the restored values, so it can still be
        // examined or repaired.
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "*.damaged-*"))));
        Assert.True(game.Logged("restored from the last good copy"));
    }

    [Fact]
    public void EveryDamagedFileKeepsACopyOfItsOwn()
    {
        game.ExpectError("is damaged");
        for (int run = 0; run < 3; run++)
        {
            File.WriteAllText(MainFile, "damaged " + run);
            // There is no .bak to fall back on, so each of the three stores starts empty.
            Assert.Empty(new PreferencesStore(dir).Keys);
        }
        // The copies are made in quick succession and must still get different names, or a later
        // one would replace an earlier one. Sorting by content is needed because the directory
        // listing promises no order.
        var kept = Directory.GetFiles(dir, "*.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "damaged 0", "damaged 1", "damaged 2" }, kept);
    }

    [Fact]
    public void AnOversizedFileIsRefusedAsDamaged()
    {
        game.ExpectError("is damaged");
        using (var fs = new FileStream(MainFile, FileMode.Create))
        {
            fs.Write(Encoding.UTF8.GetBytes("{\"entries\":{\"a\":{\"s\":\""));
            // Extending the length passes the cap by 10 bytes without writing the content. The
            // string opened above is never closed, so no entry can be saved from this file.
            fs.SetLength(PreferencesFile.MaxBytes + 10);
        }
        Assert.Empty(new PreferencesStore(dir).Keys);
        Assert.True(game.Logged("larger than 16 MB"));
        Assert.Single(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void ANewerFormatIsCopiedAsideBeforeThisGameWritesItsOwn()
    {
        // The version is higher than the one this game writes, and "more" is a member it does not
        // write back.
        string newer = "{\"version\":7,\"entries\":{\"Language\":{\"s\":\"RU\"}},\"more\":[1,2]}";
        File.WriteAllText(MainFile, newer);

        var store = new PreferencesStore(dir);
        Assert.Equal("RU", store.GetString("Language"));
        // Saving rewrites the file as version 1 and would lose "more", so the untouched text has
        // to be in the .newer- copy by then.
        store.SetInt("x", 1);
        store.Save();
        Assert.Equal(newer, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, "*.newer-*"))));
        Assert.Contains("\"version\": 1", File.ReadAllText(MainFile));
        Assert.True(game.Logged("by a newer version of the game"));
    }

    [Theory]
    [InlineData("{\"i\":\"x\"}")]
    [InlineData("{\"i\":3000000000}")]
    [InlineData("{\"i\":1.5}")]
    [InlineData("{\"f\":\"abc\"}")]
    [InlineData("{\"f\":\"1e400\"}")]
    [InlineData("{\"s\":5}")]
    [InlineData("{}")]
    [InlineData("7")]
    public void AValueOfTheWrongTypeOrRangeIsResetAndNamed(string entry)
    {
        // The odd entry comes first, so finding Language shows that reading goes on after it.
        // Among the cases, 3000000000 is above the int maximum of 2147483647, and 1e400 is beyond
        // the range of a float.
        File.WriteAllText(MainFile, "{\"version\":1,\"entries\":{\"Odd\":" + entry + ",\"Language\":{\"s\":\"DE\"}}}");
        var store = new PreferencesStore(dir);
        Assert.False(store.HasKey("Odd"));
        Assert.Equal("DE", store.GetString("Language"));
        Assert.Single(game.LogLines, l => l.Contains("'Odd'") && l.Contains("reset to its default"));
        // One bad value does not make the whole file count as damaged, so no copy is put aside.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void SavingKeepsTheFilePermissionsAndThePreviousFileAsBackup()
    {
        // Unix file modes do not exist on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(MainFile, Good);
        // Readable and writable by the owner alone. A newly created file would get the default
        // mode of the process, so a save that replaces the file has to carry this mode over.
        File.SetUnixFileMode(MainFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        var store = new PreferencesStore(dir);
        store.SetString("Language", "EN");
        store.Save();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(MainFile));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(MainFile + ".bak"));
        // The backup is the file as it was before this save, not a second copy of the new one.
        Assert.Equal(Good, File.ReadAllText(MainFile + ".bak"));
        Assert.Equal("EN", new PreferencesStore(dir).GetString("Language"));
    }
}
