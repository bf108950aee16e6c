/*
 * Checks how log text is kept to one readable, bounded line. LogText.Bound escapes and cuts
 * messages, LogText.Quote does the same for quoted text, and BadLineReport limits how many similar
 * problems are listed. The tests that go through a real engine attach a Capture sink and read back
 * what arrived there.
 */
namespace Skyrift.Tests.Scene;

public class LogTextTests
{
    public static TheoryData<string, string> Messages => new()
    {
        // message, logged text
        { "plain words", "plain words" },
        { "two\nlines\r\tand a bell \u0007", "two\\nlines\\r\\tand a bell \\u0007" },
        { "a pair \ud83d\ude80 stays", "a pair \ud83d\ude80 stays" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void MessagesAreOneLineWithControlCharactersEscaped(string message, string logged) =>
        Assert.Equal(logged, LogText.Bound(message));

    // Lone surrogates cannot travel through theory data, so these cases are written out here.
    [Fact]
    public void HalvesOfSurrogatePairsAreEscaped()
    {
        Assert.Equal("a lone \\uD800 half", LogText.Bound("a lone \ud800 half"));
        Assert.Equal("end \\uDC00", LogText.Bound("end \udc00"));
        Assert.Equal("\"\\uDC00\\uD800\"", LogText.Quote("\udc00\ud800"));
    }

    /// <summary>
    /// The second length is one over the limit, yet more than one character must go, because the
    /// closing note has to fit within the limit too.
    /// </summary>
    [Theory]
    [InlineData(10_000)]
    [InlineData(LogText.MaxMessageLength + 1)]
    public void LongMessagesAreCutWithTheCountOfWhatWasLeftOut(int length)
    {
        string bounded = LogText.Bound(new string('x', length));
        Assert.True(bounded.Length <= LogText.MaxMessageLength, $"{bounded.Length}");
        Assert.EndsWith(" more characters)", bounded);
        // The message is only x characters, so the first dot marks where the kept part ends and
        // its index is the number kept.
        int kept = bounded.IndexOf('.');
        Assert.Contains($"({length - kept} more characters)", bounded);
    }

    [Fact]
    public void AFormattedLineStaysWithinFiveHundredCharacters()
    {
        var sink = new Capture();
        using var game = new TestGame(registerGame: false);
        game.Engine.AddLogSink(sink);
        // Control characters are the worst case for length: each becomes six characters when
        // escaped, so 5,000 would grow to 30,000 if the cut ignored the escaping.
        Log.For("Core").Warn(new string('\u0001', 5000));
        Assert.True(Log.Format(LogLevel.Warning, "Core", sink.Text).Length <= 500);
    }

    /// <summary>
    /// The maximum counts the text inside the quotes: ten letters cut at 4 leave 6 to report.
    /// </summary>
    [Theory]
    [InlineData("short", 80, "\"short\"")]
    [InlineData("tab\there", 80, "\"tab\\there\"")]
    [InlineData("abcdefghij", 4, "\"abcd\"... (6 more)")]
    public void OutsideTextIsQuotedAndCut(string text, int max, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text, max));

    [Fact]
    public void AReportShowsFiveProblemsAndThenCountsTheRest()
    {
        var sink = new Capture();
        using var game = new TestGame(registerGame: false);
        game.Engine.AddLogSink(sink);
        var report = new BadLineReport(Log.For("Test"), LogLevel.Warning);
        for (int i = 0; i < 12; i++) report.Add("bad " + i);
        // Writes the closing count: 12 problems less the 5 shown leaves 7.
        report.Finish();
        Assert.Equal(["bad 0", "bad 1", "bad 2", "bad 3", "bad 4", "7 more bad lines ignored"], sink.Lines);
    }

    sealed class Capture : ILogSink
    {
        public readonly List<string> Lines = new();
        /// <summary>
        /// The last line received; throws if nothing has been logged yet.
        /// </summary>
        public string Text => Lines[^1];

        public void Write(LogLevel level, string channel, string text) => Lines.Add(text);
    }
}
