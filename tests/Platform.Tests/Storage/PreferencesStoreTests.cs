/*
 * Checks the everyday behaviour of the preferences store: set values, save, then open a second
 * store on the same folder and read them back. Values set are only in memory until Save, so tests
 * that check the disk save first. Most of the tests need no game around the store; the
 * damaged-file test creates one to read the log.
 */
using System.Globalization;

namespace Skyrift.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// Only named here, not created: saving into a missing folder has to create it, and Dispose has
    /// to cope with a folder that never came to be.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "skyrift-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void ValuesSurviveAReloadFromDisk()
    {
        var store = new PreferencesStore(dir);
        // Separator characters and a letter outside ASCII must come back unchanged.
        store.SetString("name", "Ace;|ü");
        store.SetInt("gold", -7);
        store.SetFloat("volume", 0.3f);
        store.Save();

        var again = new PreferencesStore(dir);
        Assert.Equal("Ace;|ü", again.GetString("name"));
        Assert.Equal(-7, again.GetInt("gold"));
        // Compared exactly, so the written text must carry enough digits to give back the same
        // float.
        Assert.Equal(0.3f, again.GetFloat("volume"));
        Assert.False(again.HasKey("missing"));
        Assert.Equal(5, again.GetInt("missing", 5));
        // A value read as another type gives the default, as a missing one does.
        Assert.Equal(9, again.GetInt("name", 9));
    }

    [Fact]
    public void NumbersAreWrittenInTheInvariantCultureWhateverTheLocale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.25 with a comma. A file written that way would not be readable under
            // another locale.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var store = new PreferencesStore(dir);
            store.SetFloat("f", 1.25f);
            store.Save();
            Assert.Contains("1.25", File.ReadAllText(Path.Combine(dir, PreferencesStore.FileName)));
            Assert.Equal(1.25f, new PreferencesStore(dir).GetFloat("f"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{\"version\":1,\"entries\":{\"Language\":{\"s\":\"DE\"},\"Language\":{\"s\":\"RU\"}}}")]
    [InlineData("{\"version\":\"1\",\"entries\":{}}")]
    public void ADamagedFileIsKeptAsideAndTheStoreStartsEmpty(string damaged)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("is damaged");
        // The test writes the file before any store exists, so it must create the folder itself.
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferencesStore.FileName), damaged);

        var store = new PreferencesStore(dir);
        // Without a .bak there is nothing to restore, and the store starts empty even for the
        // duplicate key, whose first value could be read.
        Assert.Empty(store.Keys);
        var aside = Directory.GetFiles(dir, PreferencesStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.True(game.Logged("is damaged"));
    }

    [Fact]
    public void SavingReplacesTheFileWholeAndLeavesNoTemporaryBehind()
    {
        var store = new PreferencesStore(dir);
        // The first file is over 50,000 characters long and the second tiny, so writing in place
        // without shortening would leave old text behind the new.
        for (int i = 0; i < 50; i++) store.SetString("k" + i, new string('x', 1000));
        store.Save();
        store.DeleteAll();
        store.SetInt("only", 1);
        store.Save();
        // The second save turned the first file into the .bak; any further name would be a
        // leftover temporary file.
        Assert.Equal(new[] { PreferencesStore.FileName, PreferencesStore.FileName + ".bak" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.Equal(new[] { "only" }, new PreferencesStore(dir).Keys);
    }
}
