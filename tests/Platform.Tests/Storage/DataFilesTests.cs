/*
 * Checks that named files are read and written only below the game's data folder. Refused paths,
 * and a store without a folder, answer with false or null instead of throwing, so callers have to
 * look at the result. Accepted paths may use either slash, and missing folders are created on
 * writing.
 */
namespace Skyrift.Tests.Storage;

public class DataFilesTests
{
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("SaveData/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/etc/outside.txt")]
    [InlineData("\\outside.txt")]
    [InlineData("./GuestData.json")]
    [InlineData("bad\0name")]
    [InlineData("")]
    public void PathsThatCouldLeaveTheDataFolderAreRefused(string path)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("refused");
        var files = game.Engine.DataFiles;

        // The four operations are tried with the same path, since each has to refuse it by itself.
        // Delete gives false here, although it gives true for an allowed path where no file
        // exists.
        Assert.False(files.WriteText(path, "x"));
        Assert.Null(files.ReadText(path));
        Assert.False(files.Exists(path));
        Assert.False(files.Delete(path));
        Assert.True(game.Logged("refused: it must be a relative path inside the data folder"));
        // The parent of the data folder is where "../outside.txt" would land if the path were
        // followed.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(game.DataDir)!, "outside.txt")));
    }

    [Fact]
    public void FilesAreWrittenAtomicallyIntoNewFoldersReadAndDeleted()
    {
        using var game = new TestGame(registerGame: false);
        var files = DataFiles.Current;
        Assert.Equal(Path.GetFullPath(game.DataDir), files.Root);
        Assert.Null(files.ReadText("SaveData/GuestData.json"));

        // The name holds a letter outside ASCII, so the later read also proves that the encoding
        // survives the round trip.
        Assert.True(files.WriteText("SaveData/GuestData.json", "{\"name\":\"Łukasz\"}"));
        Assert.True(files.WriteBytes("cache/icon.png", new byte[] { 1, 2, 3 }));

        Assert.True(File.Exists(Path.Combine(game.DataDir, "SaveData", "GuestData.json")));
        // A temporary file left in any subfolder would mean that a write had not been finished by
        // its rename or cleanup.
        Assert.Empty(Directory.GetFiles(game.DataDir, "*.tmp", SearchOption.AllDirectories));
        // Written with a slash and read with a backslash: both name the same file.
        Assert.Equal("{\"name\":\"Łukasz\"}", files.ReadText("SaveData\\GuestData.json"));
        Assert.Equal(new byte[] { 1, 2, 3 }, files.ReadBytes("cache/icon.png"));

        Assert.True(files.WriteText("SaveData/GuestData.json", "{}"));
        Assert.Equal("{}", files.ReadText("SaveData/GuestData.json"));
        Assert.True(files.Delete("SaveData/GuestData.json"));
        Assert.False(files.Exists("SaveData/GuestData.json"));
        // Deleting asks for the file to be gone, so a file that never existed counts as success.
        Assert.True(files.Delete("never/there.txt"));
    }

    [Fact]
    public void ARunWithoutADataFolderHasNoFiles()
    {
        using var game = new TestGame(registerGame: false);
        // A null root turns storage off: writes report false and reads null.
        var files = new DataFiles(null);
        Assert.False(files.WriteText("a.txt", "x"));
        Assert.Null(files.ReadBytes("a.txt"));
    }
}
