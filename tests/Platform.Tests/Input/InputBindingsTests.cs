/*
 * Checks how a player's own key bindings are changed, saved and read back over the packaged ones.
 * Install from the fixture starts the service, which reads the record under BindingsKey as it
 * starts, so a test that plants a record must do so first. To reload, a test destroys the "Input"
 * object and installs again. Damaged records fall back to the packaged controls, and a record that
 * was not fully read is kept under a backup key.
 */
using static Skyrift.Tests.Input.InputMapperFixture;

namespace Skyrift.Tests.Input;

public class InputBindingsTests
{
    [Fact]
    public void ThePlayersBindingsAreSavedUnderTheVersionedKeyAndComeBack()
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        Assert.True(player.Bind(ControllerKind.Keyboard, "Fire", "F"));
        player.Unbind(ControllerKind.Keyboard, "Steer");
        player.SaveBindings();
        Assert.Equal("InputBindings1", InputPlayer.BindingsKey);
        // A new store on the data folder shows that SaveBindings reached the disk.
        Assert.Contains("\"F\"", new PreferencesStore(game.DataDir).GetString(InputPlayer.BindingsKey));

        // A fresh service reads them back; the boost, never touched, keeps its packaged key.
        GameObject.DestroyImmediate(GameObject.Find("Input"));
        // Install sets up the packaged keys again, so only the saved record can explain Fire
        // answering to F and Steer ignoring D.
        var reloaded = Install();
        game.Script = (input, _) =>
        {
            input.SetKey(Key.F, true);
            input.SetKey(Key.D, true);
            input.SetKey(Key.W, true);
        };
        game.Step();
        Assert.True(reloaded.GetButton("Fire"));
        Assert.Equal(0f, reloaded.GetAxis("Steer"));
        Assert.True(reloaded.GetButton("Boost"));
    }

    /// <summary>
    /// Each case breaks one half: "Thumb" is no keyboard element, and "Loop" is no action of the
    /// fixture.
    /// </summary>
    [Theory]
    [InlineData("Fire", "Thumb")]
    [InlineData("Loop", "F")]
    public void BindingAnUnknownActionOrElementIsRefused(string action, string element)
    {
        using var game = new TestGame(registerGame: false);
        var player = Install();
        Assert.False(player.Bind(ControllerKind.Keyboard, action, element));
    }

    /// <summary>
    /// Text that fails to read as a record is logged as damaged, including the number beyond int
    /// range, the lone surrogate and the deep nesting. Null entries inside readable JSON are passed
    /// over without that line.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("\"a text\"", true)]
    [InlineData("[null]", false)]
    [InlineData("[{\"controller\":0,\"enabled\":true,\"mappings\":[null]}]", false)]
    [InlineData("[{\"controller\":0,\"enabled\":true,\"mappings\":[{\"action\":\"\\uD800\",\"element\":\"F\"}]}]", true)]
    [InlineData("[{\"controller\":99999999999,\"enabled\":true,\"mappings\":[]}]", true)]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[", true)]
    public void ADamagedRecordLeavesTheDefaultControls(string record, bool logged)
    {
        using var game = new TestGame(registerGame: false);
        Prefs.SetString(InputPlayer.BindingsKey, record);
        var player = Install();
        game.Script = (input, _) => input.SetKey(Key.Space, true);
        game.Step();
        Assert.True(player.GetButton("Fire"));
        Assert.Equal(logged, game.Logged("are damaged"));
    }

    /// <summary>
    /// These records lose something on reading: broken text, null entries, an unknown action or a
    /// second map for the same controller. SaveBindings then overwrites the main key, so the
    /// player's original survives only in the backup.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[null]")]
    [InlineData("[{\"controller\":0,\"enabled\":true,\"mappings\":[null]}]")]
    [InlineData("[{\"controller\":0,\"enabled\":true,\"mappings\":[{\"action\":\"Loop\",\"element\":\"F\"}]}]")]
    [InlineData("[{\"controller\":0,\"enabled\":true,\"mappings\":[]},{\"controller\":0,\"enabled\":false,\"mappings\":[]}]")]
    public void ARecordReadInPartIsKeptUnderItsBackupKeyPastTheNextSave(string record)
    {
        using var game = new TestGame(registerGame: false);
        Prefs.SetString(InputPlayer.BindingsKey, record);
        var player = Install();
        player.SaveBindings();
        Assert.Equal(record, new PreferencesStore(game.DataDir).GetString(InputPlayer.BindingsKey + "_backup"));
        Assert.Single(game.LogLines, l => l.Contains("'InputBindings1'") && l.Contains("InputBindings1_backup"));
    }

    [Fact]
    public void SavedBindingsReadBackWithoutABackup()
    {
        using var game = new TestGame(registerGame: false);
        Install().SaveBindings();
        GameObject.DestroyImmediate(GameObject.Find("Input"));
        Install();
        // A clean round trip leaves no backup, so the presence of that key tells that something
        // could not be read.
        Assert.False(Prefs.HasKey(InputPlayer.BindingsKey + "_backup"));
    }
}
