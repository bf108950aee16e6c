/*
 * Covers the text format of the game configuration: lines, comments, versions, typed values and
 * the language list. Most tests call the static GameConfig functions directly on a short text,
 * while the typed getters read a value placed with SetForTest. Where a log line is possible, a
 * TestGame without a registered game is made first to collect it. Bad input is expected to be
 * logged and skipped or read as zero rather than to throw.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class GameConfigParserTests
{
    /// <summary>
    /// The first equals sign splits the line, so later ones belong to the value. A single slash
    /// already starts a comment, which cuts "a/b" to "a", but the slashes of an address with "://"
    /// in it are kept along with its path. A leading byte order mark is dropped, and both an empty
    /// key and an empty value are allowed.
    /// </summary>
    [Theory]
    [InlineData("  KEY  =  value  ", "key", "value")]
    [InlineData("key=value", "KEY", "value")]
    [InlineData("link = https://example.com/a/b", "link", "https://example.com/a/b")]
    [InlineData("old = http://example.com/a", "old", "http://example.com/a")]
    [InlineData("files = FTP://host/dir/file", "files", "FTP://host/dir/file")]
    [InlineData("name = a/b", "name", "a")]
    [InlineData("note = 2 // two", "note", "2")]
    [InlineData("a = 1 / comment", "a", "1")]
    [InlineData("host = example.com/path", "host", "example.com")]
    [InlineData("eq = b = c", "eq", "b = c")]
    [InlineData(" = anonymous", "", "anonymous")]
    [InlineData("\uFEFFbom = 1", "bom", "1")]
    [InlineData("empty =", "empty", "")]
    public void ALineGivesItsTrimmedEntry(string line, string key, string value)
    {
        var entry = Assert.Single(GameConfig.ReadConfigValues(line));
        Assert.Equal(value, entry.value);
        // Find is given the key in another case in several rows and must return the same entry.
        Assert.Equal(entry, GameConfig.Find(new[] { entry }, key));
    }

    [Theory]
    [InlineData("// a comment")]
    [InlineData("   ")]
    [InlineData("")]
    public void CommentsAndBlankLinesGiveNothing(string line) => Assert.Empty(GameConfig.ReadConfigValues(line));

    /// <summary>
    /// The comment is cut before the check for an equals sign. "/x" is therefore logged with
    /// nothing left of it, unlike a line starting with two slashes, which is skipped silently.
    /// </summary>
    [Theory]
    [InlineData("/x", "")]
    [InlineData("no equals sign", "no equals sign")]
    public void ALineWithoutEqualsIsLoggedAndSkipped(string line, string logged)
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("GameConfig - incorrect line without = : ");
        Assert.Empty(GameConfig.ReadConfigValues(line));
        Assert.Contains("Error [Core] GameConfig - incorrect line without = : \"" + logged + "\"", game.LogLines);
    }

    [Fact]
    public void RepeatedKeysStayInFileOrder()
    {
        using var game = new TestGame(registerGame: false);
        // The text mixes both kinds of line ending. GetConfigValues returns the values of all
        // matching keys in order, while Find stops at the first.
        var entries = GameConfig.ReadConfigValues("loc = first\r\nother = x\nLOC = second\n");
        Assert.Equal(new[] { "first", "second" }, GameConfig.GetConfigValues(entries, "loc"));
        Assert.Equal("first", GameConfig.Find(entries, "Loc")!.value);
    }

    /// <summary>
    /// The first three parts weigh 1,000,000, 10,000 and 100, so 1.2.3 gives 1,000,000 + 20,000 +
    /// 300. Absent parts count as zero, and spaces around a part are ignored.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("1.2.3", 1_020_300)]
    [InlineData("2", 2_000_000)]
    [InlineData(" 1 . 0 . 5 ", 1_000_500)]
    public void VersionNumbersWeighTheirParts(string version, int number) => Assert.Equal(number, GameConfig.GetVersionNumber(version));

    /// <summary>
    /// Here the four parts weigh 1000, 100, 10 and 1. A version of 40 would be 40,000, past the
    /// largest 16-bit value, so it is held at 32767 and logged. Too many parts give 0 instead.
    /// </summary>
    [Theory]
    [InlineData("9.9.9.9", 9999, null)]
    [InlineData("3.3.0.0", 3300, null)]
    [InlineData("40", 32767, "GetVersionNumberShort - version number too big")]
    [InlineData("1.2.3.4.5", 0, "GetVersionNumberShort - too many parts in version (max 4): 1.2.3.4.5")]
    public void ShortVersionNumbersFitSixteenBits(string version, int number, string? error)
    {
        using var game = new TestGame(registerGame: false);
        if (error != null) game.ExpectError(error);
        Assert.Equal(number, GameConfig.GetVersionNumberShort(version));
        if (error != null) Assert.True(game.Logged(error));
    }

    [Fact]
    public void TooManyVersionPartsGiveZero()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("GetVersionNumber - too many parts in version (max 4): 1.2.3.4.5");
        Assert.Equal(0, GameConfig.GetVersionNumber("1.2.3.4.5"));
    }

    /// <summary>
    /// Parts are compared one by one from the left, and absent ones count as 0. By weight 1.100.0
    /// would come to 1,000,000 + 100 × 10,000, the same as 2.0.0. Only the sign of the result is
    /// fixed, not its size.
    /// </summary>
    [Theory]
    [InlineData("1.0.5", "1.0.5", 0)]
    [InlineData("1.0.6", "1.0.5", 1)]
    [InlineData("1.100.0", "2.0.0", -1)]   // weighted sums would call these equal
    [InlineData("1.0.100", "1.1", -1)]
    [InlineData("1", "1.0.0.0", 0)]
    [InlineData("", "0.0.1", -1)]
    [InlineData("1.x", "1.0", 0)]          // a part that is no number counts as 0
    public void VersionsCompareByParts(string a, string b, int sign) => Assert.Equal(sign, Math.Sign(GameConfig.CompareVersions(a, b)));

    /// <summary>
    /// The value is read through the integer getter, so the word "true" is an error and reads as
    /// false, while an empty value is false without a log line.
    /// </summary>
    [Theory]
    [InlineData("0", false, false)]
    [InlineData("", false, false)]
    [InlineData("2", true, false)]
    [InlineData("-1", true, false)]
    [InlineData("true", false, true)]
    public void BooleansAreWholeNumbersOtherThanZero(string value, bool expected, bool logsError)
    {
        using var game = new TestGame(registerGame: false);
        if (logsError) game.ExpectError("GetConfigValueAsInt(FLAG) - value is not int: \"true\"");
        GameConfig.SetForTest("flag", value);
        Assert.Equal(expected, GameConfig.GetConfigValueAsBool("FLAG"));
    }

    [Theory]
    [InlineData("12", 12, 12f)]
    [InlineData("-3", -3, -3f)]
    [InlineData("1.5", 0, 1.5f)]
    public void TypedGettersReadInvariantNumbers(string value, int asInt, float asFloat)
    {
        using var game = new TestGame(registerGame: false);
        // Only the row with 1.5 logs this, yet all rows announce it: ExpectError permits an error
        // and does not demand one. Tests that need the line to appear check Logged as well.
        game.ExpectError("GetConfigValueAsInt(n) - value is not int: \"1.5\"");
        GameConfig.SetForTest("n", value);
        Assert.Equal(asInt, GameConfig.GetConfigValueAsInt("n"));
        Assert.Equal(asFloat, GameConfig.GetConfigValueAsFloat("N"));
    }

    [Fact]
    public void AMissingKeyReadsEmptyAndZeroWithoutALogLine()
    {
        using var game = new TestGame(registerGame: false);
        // An absent key differs from a value that cannot be read: the getters return their empty
        // results and log nothing.
        Assert.False(GameConfig.HaveConfigValue("NoSuchKey"));
        Assert.Equal("", GameConfig.GetConfigValue("NoSuchKey"));
        Assert.Equal(0, GameConfig.GetConfigValueAsInt("NoSuchKey"));
        Assert.Equal(0f, GameConfig.GetConfigValueAsFloat("NoSuchKey"));
    }

    [Fact]
    public void APrefixQueryGivesKeysAndValuesInFileOrder()
    {
        using var game = new TestGame(registerGame: false);
        // This query reads the built-in configuration. The prefix matches without regard to case,
        // but the keys come back as they are spelled there, with the values in a second array of
        // equal length.
        var found = GameConfig.GetConfigKeysAndValuesStartingWith("updateslink_");
        Assert.Equal(new[] { "UpdatesLink_Google", "UpdatesLink_AmazonAppstore", "UpdatesLink_AmazonUnderground" }, found.array1);
        Assert.Equal(3, found.array2.Length);
    }

    /// <summary>
    /// An entry holds file name, version, language name and question, split at runs of spaces.
    /// Underscores in the name stand for spaces, and everything from the fourth word on is joined
    /// into the question, so "Mudar  agora?" loses its double space. Three words are too few, and
    /// the file name must carry a two-letter code.
    /// </summary>
    [Theory]
    [InlineData("locDE.txt 1.0.2 Deutsch Auf Deutsch umstellen?", "DE", "1.0.2", "Deutsch", "Auf Deutsch umstellen?", null)]
    [InlineData("locPB.txt  2 Brasil_Portugues Mudar  agora?", "PB", "2", "Brasil Portugues", "Mudar agora?", null)]
    [InlineData("locDE.txt 1.0.2 Deutsch", null, null, null, null, "GetLocalizationsInfo - not enough params in GameConfig loc=")]
    [InlineData("locDEX.txt 1.0.2 Deutsch Frage?", null, null, null, null, "GetLocalizationsInfo - invalid file name length in GameConfig loc=")]
    public void LanguageListEntriesAreParsedOrSkipped(string value, string? code, string? version, string? name, string? question, string? error)
    {
        using var game = new TestGame(registerGame: false);
        if (error != null) game.ExpectError(error);
        var list = GameConfig.GetLocalizationsInfo(new[] { new ConfigEntry("loc", value) });
        if (error != null)
        {
            Assert.Empty(list);
            Assert.True(game.Logged(error + "\"" + value + "\""));
            return;
        }
        var info = Assert.Single(list);
        Assert.Equal((code, version, name, question), (info.languageCode, info.version, info.name, info.changeLanguageQuestion));
        Assert.Equal("loc" + code, GameConfig.StripExtFromLanguageFileName(info.fileName));
    }

    [Fact]
    public void ATextPastTheLimitIsNotRead()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("longer than");
        // The text is six characters over the limit. It is refused as a whole: even the good first
        // line gives no entry, and a single log line reports it.
        Assert.Empty(GameConfig.ReadConfigValues("a = b\n" + new string('x', GameConfig.MaxConfigLength)));
        Assert.Single(game.LogLines);
    }

    [Fact]
    public void MegabytesOfGarbageCostAboutTheirOwnSize()
    {
        using var game = new TestGame(registerGame: false);
        game.ExpectError("GameConfig - incorrect line without = : ");
        game.ExpectError("more bad lines ignored");
        var random = new Random(3);
        // The characters run from 0x21 to 0x3B because the upper bound is exclusive. That stays
        // below the equals sign at 0x3D, so no line can form an entry. The fixed seed repeats the
        // same text on each run.
        string text = string.Concat(Enumerable.Range(0, 100_000).Select(_ => new string((char)random.Next(0x21, 0x3C), random.Next(1, 40)) + "\n"));
        // Taken after the text is built, so that only the parser's own allocations on this thread
        // are counted.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Empty(GameConfig.ReadConfigValues(text));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is four times the text's size in memory at two bytes per character, which
        // leaves little room for a copy of each line at several stages.
        Assert.True(allocated < 4L * text.Length * sizeof(char), $"{allocated} bytes for {text.Length} characters");
        // Errors about bad lines stop early and end in a notice that more were ignored, so 100,000
        // lines cannot flood the log.
        Assert.Equal(6, game.LogLines.Count);
    }
}
