/*
 * Pins the text forms the data helpers produce and accept: JSON records, MD5 digests and Base64.
 * The nested types form one sample record that mixes inherited fields, an enum, a nested object, a
 * list and an array. ToJson writes it, TryFromJson reports success and a reason, and FromJson
 * hands back a record even when the text is malformed.
 */
namespace Skyrift.Tests.Data;

public class JsonRecordTests
{
    public class Picture
    {
        public int height;
        public string url = "";
    }

    public class Identity
    {
        public string id = "";
        public string name = "";
    }

    public enum Mode { Solo, Duel, Team }

    /// <summary>
    /// The inherited id and name are written ahead of the fields declared here.
    /// </summary>
    public class Profile : Identity
    {
        public int kills;
        public bool linked;
        public float ratio;
        public Mode mode;
        public Picture? picture;
        public List<Picture>? pictures;
        public int[] ranks = Array.Empty<int>();
    }

    [Fact]
    public void RecordsAreWrittenCompactWithEveryFieldInDeclarationOrder()
    {
        // Nulls never reach the text: the null name becomes "", the unset picture an object of
        // initial values and the unset list []. Mode.Team is written as its number, 2.
        var p = new Profile { id = "7", kills = 3, ratio = 0.5f, mode = Mode.Team, ranks = new[] { 1, 2 }, name = null! };
        Assert.Equal(
            "{\"id\":\"7\",\"name\":\"\",\"kills\":3,\"linked\":false,\"ratio\":0.5,\"mode\":2," +
            "\"picture\":{\"height\":0,\"url\":\"\"},\"pictures\":[],\"ranks\":[1,2]}",
            JsonRecord.ToJson(p));
    }

    [Fact]
    public void ReadingMatchesKeysExactlyAndIgnoresTheRest()
    {
        // "KILLS" differs in case and is ignored, so kills is 4 and not 9. A null name reads as
        // "", and the absent ranks keep their empty array.
        const string text = "{\"KILLS\":9,\"kills\":4,\"extra\":{\"a\":1},\"name\":null,\"linked\":true," +
                            "\"picture\":{\"height\":64},\"pictures\":[{\"url\":\"u\"}],\"ratio\":1.25,\"id\":\"Жора\"}";
        Assert.True(JsonRecord.TryFromJson(text, out Profile p, out _));
        Assert.Equal(4, p.kills);
        Assert.Equal("", p.name);
        Assert.Equal("Жора", p.id);
        Assert.True(p.linked);
        Assert.Equal(1.25f, p.ratio);
        Assert.Equal(64, p.picture!.height);
        Assert.Equal("u", Assert.Single(p.pictures!).url);
        Assert.Empty(p.ranks);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("{\"kills\":")]
    public void MalformedTextGivesARecordOfInitialValues(string text)
    {
        using var game = new TestGame(registerGame: false);
        Assert.False(JsonRecord.TryFromJson(text, out Profile _, out string error));
        Assert.NotEmpty(error);
        Assert.Equal(0, JsonRecord.FromJson<Profile>(text).kills);
    }

    [Fact]
    public void ARecordSurvivesARoundTrip()
    {
        var p = new Profile { id = "x", name = "n \"q\"", kills = -5, ratio = 3.14159f, pictures = new() { new Picture { height = 2 } } };
        var back = JsonRecord.FromJson<Profile>(JsonRecord.ToJson(p));
        // The texts are compared because Profile defines no equality, and because a null picture
        // is written as an object and so need not come back null.
        Assert.Equal(JsonRecord.ToJson(p), JsonRecord.ToJson(back));
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("password", "5f933566e6a228758725650790720349")]
    public void Md5IsLowerCaseHexOfTheUtf8Bytes(string text, string digest) => Assert.Equal(digest, Md5Digest.Hex(text));

    /// <summary>
    /// "Jäger" is six bytes in UTF-8, since "ä" takes two, which makes exactly eight Base64
    /// characters and no padding.
    /// </summary>
    [Theory]
    [InlineData("Jäger", "SsOkZ2Vy")]
    [InlineData("", "")]
    public void Base64RoundTripsUtf8Texts(string text, string encoded)
    {
        Assert.Equal(encoded, Base64Codec.EncodeText(text));
        Assert.Equal(text, Base64Codec.DecodeText(encoded));
    }

    [Fact]
    public void MalformedBase64DecodesToNothing() => Assert.Null(Base64Codec.DecodeText("not*base64"));
}
