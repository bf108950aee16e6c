using Profile = Skyrift.Tests.Data.JsonRecordTests.Profile;

namespace Skyrift.Tests.Data;

/// <summary>Replies that are JSON but not text, or not sane: the reader answers, never throws.</summary>
public class JsonRecordHostileTests
{
    public static TheoryData<string, string, bool, string, int> Replies => new()
    {
        // case, reply, read, name read, kills read
        { "escaped lone high surrogate", "{\"name\":\"a\\uD800b\",\"kills\":3}", true, "", 3 },
        { "escaped lone low surrogate", "{\"name\":\"\\uDC00\",\"kills\":3}", true, "", 3 },
        { "escaped pair", "{\"name\":\"\\uD83D\\uDE80\",\"kills\":3}", true, "\U0001F680", 3 },
        { "broken member name", "{\"\\uD800\":1,\"kills\":3}", false, "", 0 },
        { "huge number", "{\"name\":\"n\",\"kills\":99999999999999999999999}", true, "n", 0 },
        { "deep nesting", new string('[', 10_000), false, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void HostileRepliesGiveARecordOrAReason(string kind, string reply, bool read, string name, int kills)
    {
        bool ok = JsonRecord.TryFromJson(reply, out Profile record, out string error);
        Assert.True(read == ok, kind + ": " + error);
        Assert.Equal(name, record.name);
        Assert.Equal(kills, record.kills);
        Assert.Equal(read, error.Length == 0);
    }

    // A raw lone surrogate cannot travel through theory data.
    [Fact]
    public void ATextWithARawLoneSurrogateIsNotRead()
    {
        Assert.False(JsonRecord.TryFromJson("{\"name\":\"\uD800\",\"kills\":3}", out Profile record, out string error));
        Assert.Equal("the text holds a broken character", error);
        Assert.Equal(0, record.kills);
    }
}
