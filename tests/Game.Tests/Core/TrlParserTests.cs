/*
 * Pins how Trl.SetLanguageFromText turns a language file into entries, and what it does with bad
 * lines, long entries and oversized files. Each test calls Trl.GetLanguage first, so that the
 * set-up with English is over before the test's own text is loaded as language XX. Results are
 * read through Trl.Get and Trl.Has, and complaints through the game's log.
 */
using Skyrift.Core;

namespace Skyrift.Tests.Core;

public class TrlParserTests
{
    /// <summary>
    /// One blank after the equals sign is dropped, and ^ becomes a line break, but not on a
    /// continuation line. Such a line loses its first character and is joined with a line break:
    /// "first" and " second" give "first\nsecond". If that character is no blank it is lost all the
    /// same and an error is logged, so "orphan" before any entry becomes "\nrphan" under the empty
    /// key. Empty lines and // notes are skipped, and the last of two equal keys wins.
    /// </summary>
    public static TheoryData<string, string, string?, string?> Files => new()
    {
        // file text, key, expected text (null: absent), expected error
        { "tA = text", "tA", "text", null },
        { "tA=text", "tA", "text", null },
        { "tA    = spaced key", "tA", "spaced key", null },
        { "tA =  two blanks", "tA", " two blanks", null },
        { "tA = one^two", "tA", "one\ntwo", null },
        { "tA = windows line \r\ntB = b\r\n", "tA", "windows line", null },
        { "tA = first\n second\n third", "tA", "first\nsecond\nthird", null },
        { "tA = first\nXsecond", "tA", "first\nsecond", "######################## Error in  entry: tA line: 1" },
        { "tA = x\n\n// note\n\r\n y", "tA", "x\ny", null },
        { "tA = x\n ", "tA", "x\n", null },
        { "tA = keep^\n cont^no", "tA", "keep\n\ncont^no", null },
        { "tNoEquals\ntB = b", "tNoEquals", null, null },
        { "orphan\ntA = a", "", "\nrphan", "######################## Error in  entry:  line: 0" },
        { "tA =", "tA", "", "######################## Error in  entry: tA empty string" },
        { "tA = ^x", "tA", "\nx", "######################## Error in  entry: tA empty string" },
        { "tA = 1\ntA = 2", "tA", "2", "Trl ERROR: Duplicate Entry: tA" },
        { "\uFEFFtA = no\u00A0break", "tA", "no break", null },
        { "TA = capital", "TA", null, "######################## Error in  entry:  line: 0" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LanguageFileLinesBecomeEntries(string text, string key, string? expected, string? error)
    {
        using var game = new TestGame();
        Assert.Equal("EN", Trl.GetLanguage());
        // The error is announced before the load that logs it.
        if (error != null) game.ExpectError(error);
        Trl.SetLanguageFromText("XX", text, true);
        Assert.Equal(expected != null, Trl.Has(key));
        if (expected != null) Assert.Equal(expected, Trl.Get(key));
        if (error != null) Assert.True(game.Logged(error), error);
    }

    [Fact]
    public void ContinuationLinesCostTimeAndMemoryInProportionToTheText()
    {
        using var game = new TestGame();
        // 20,000 lines of three characters give about 60 KB. Copying the growing entry for each
        // line would allocate some 800 MB, as it averages 20,000 characters of two bytes, far past
        // the 16 MB allowed.
        string text = "tA = x\n" + string.Concat(Enumerable.Repeat(" y\n", 20_000));
        Assert.Equal("EN", Trl.GetLanguage());
        // The count starts after the set-up, so loading English is not included, and it covers
        // this thread alone, so tests running beside it do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Trl.SetLanguageFromText("XX", text, true);

        // Read before the next line builds its own long string, which would be counted too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("x" + string.Concat(Enumerable.Repeat("\ny", 20_000)), Trl.Get("tA"));
        Assert.True(allocated < 16L * 1024 * 1024, $"{allocated} bytes for a 60 KB file");
    }

    [Fact]
    public void ATextPastTheLimitIsNotRead()
    {
        using var game = new TestGame();
        game.ExpectError("longer than");
        Assert.Equal("EN", Trl.GetLanguage());
        // The first line is a good entry, so its absence shows that the text was refused as a
        // whole and not cut at the limit.
        Trl.SetLanguageFromText("XX", "tZZ = z\n" + new string(' ', Trl.MaxLanguageLength), true);
        Assert.False(Trl.Has("tZZ"));
    }

    [Fact]
    public void AFileOfBadLinesLogsTheFirstFiveAndACount()
    {
        using var game = new TestGame();
        game.ExpectError("Error in  entry");
        game.ExpectError("more bad lines ignored");
        Assert.Equal("EN", Trl.GetLanguage());
        Trl.SetLanguageFromText("XX", "tA = a\n" + string.Concat(Enumerable.Repeat("junk\n", 100)), true);
        // Of 100 bad lines the first five are logged one by one, and the other 95 appear as a
        // count in one closing line.
        Assert.Equal(5, game.LogLines.Count(l => l.Contains("Error in  entry: tA line: ")));
        Assert.Contains(game.LogLines, l => l.EndsWith("95 more bad lines ignored"));
    }
}
