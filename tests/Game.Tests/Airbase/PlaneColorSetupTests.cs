/*
 * Fixes the text form of a plane's paint and how it travels inside a PlayerPlane record. The text
 * lists two mask ids, a decal count with its ids, and a colour count with its RRGGBBAA colours,
 * each field closed by a comma. The first tests work on PlaneColorSetup alone; the last two save
 * and load a whole plane, which needs a running TestGame. A text that cannot be read leaves a
 * setup untouched, and a plane loaded with one falls back to a default paint id.
 */
using Skyrift.Airbase;
using Skyrift.Core;

namespace Skyrift.Tests.Airbase;

/// <summary>The paint record's text form, colour codec and copies.</summary>
public class PlaneColorSetupTests
{
    /// <summary>
    /// Masks 2 and 1, six decals 0, 3, 0, 0, 5, 5, then two colours: opaque red and white with
    /// alpha 7F, which is 127 / 255.
    /// </summary>
    const string Example = "2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,";

    [Fact]
    public void TheExampleRecordReadsAndWritesBackExactly()
    {
        var r = new PlaneColorSetup();
        Assert.True(r.LoadFromString(Example));
        Assert.Equal((2, 1), (r.texAid, r.texBid));
        Assert.Equal(new[] { 0, 3, 0, 0, 5, 5 }, r.decals!.Select(d => d.id));
        Assert.Equal(new Color(1, 0, 0, 1), r.colors![0]);
        Assert.Equal(127 / 255f, r.colors[1].a, 5);
        Assert.Equal(Example, r.GetSaveString());
    }

    [Fact]
    public void AnEmptyRecordWritesFourZeros() => Assert.Equal("0,0,0,0,", new PlaneColorSetup().GetSaveString());

    [Fact]
    public void ARecordWithoutDecalsOrColoursKeepsNone()
    {
        var r = new PlaneColorSetup();
        Assert.True(r.LoadFromString("3,0,0,0,"));
        Assert.Equal((3, 0), (r.texAid, r.texBid));
        // A count of zero leaves the list null, not empty, so readers of a loaded record must
        // allow for null.
        Assert.Null(r.decals);
        Assert.Null(r.colors);
    }

    [Theory]
    [InlineData(0.5f, "7F")]
    [InlineData(1f, "FF")]
    [InlineData(0f, "00")]
    [InlineData(0.1f, "19")]
    public void ChannelsAreTruncatedToTwoUpperCaseDigits(float channel, string hex) =>
        Assert.Equal(hex + hex + hex + hex, PlaneColorSetup.RGBA2Hex(channel, channel, channel, channel));

    [Fact]
    public void LowerCaseDigitsReadAsZero()
    {
        // Even the opaque alpha is lost, since each f counts as 0.
        Assert.Equal(new Color(0, 0, 0, 0), PlaneColorSetup.Hex2RGBA("ff0000ff"));
        Assert.Equal(127 / 255f, PlaneColorSetup.Hex2RGBA("7F7F7F7F").r, 5);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x,0,0,0,")]
    [InlineData("1,2")]
    [InlineData("1,0,3,4,")]
    [InlineData("1,0,0,1,FF00,")]
    [InlineData("1,0,0,2,FF0000FF,")]
    [InlineData("1,0,99999999,0,")]
    [InlineData("1,0,1,zz,0,")]
    public void AMalformedTextChangesNothing(string text)
    {
        var r = new PlaneColorSetup();
        // A good record goes in first, so any field changed before the fault was noticed would
        // show in the text below. The faults include counts larger than the fields that follow, a
        // four-digit colour and a huge decal count.
        Assert.True(r.LoadFromString(Example));
        Assert.False(r.LoadFromString(text));
        Assert.Equal(Example, r.GetSaveString());
    }

    [Fact]
    public void ACopyHasSixDecalSlots()
    {
        var preset = new PlaneColorSetup { decals = new() { new() { id = 1 }, new() { id = 2 }, new() { id = 3 }, new() { id = 4 } }, colors = new() { Color.White } };
        var copy = new PlaneColorSetup();
        copy.CopyFrom(preset);
        // Missing slots are filled with id 0 up to six.
        Assert.Equal(new[] { 1, 2, 3, 4, 0, 0 }, copy.decals!.Select(d => d.id));
        Assert.NotSame(preset.colors, copy.colors);
        Assert.Equal(preset.colors, copy.colors);
        copy.CopyFrom(new PlaneColorSetup());
        // Copying replaces what the target held, and a source without colours gives an empty list
        // here, not null.
        Assert.Empty(copy.colors!);
    }

    [Theory]
    [InlineData("0,0,0,0,")]
    [InlineData(Example)]
    [InlineData("4,0,6,1,0,1,0,21,21,4,5E5B3AFF,524F33B0,00000000,8E9498FF,")]
    public void PlaneRecordsKeepTheirPaint(string paint)
    {
        using var game = new TestGame();
        var plane = new PlayerPlane { prefabID = "Af__F4F_Wildcat", colorID = -1, colorSetup = PlanePaint.CreateSetup() };
        Assert.True(plane.colorSetup!.LoadFromString(paint));
        var back = PlayerPlane.LoadFromString(plane.GetSaveString(), out bool lost);
        Assert.False(lost);
        Assert.IsType<PlaneColorSetup>(back!.colorSetup);
        Assert.Equal(paint, back.colorSetup!.GetSaveString());
    }

    [Fact]
    public void APlaneWithUnreadablePaintTakesItsNationDefault()
    {
        using var game = new TestGame();
        Player.SetNation(eNation.ger);
        MissionGeneratorLink.Current.areaType = 2;
        var plane = new PlayerPlane { prefabID = "Gf__BF109_E4", colorID = -1, colorSetup = new PlaneColorSetup() };
        // An empty setup writes exactly "0,0,0,0,", which the replacement relies on; the x lands
        // where the decal count belongs.
        string record = plane.GetSaveString().Replace("0,0,0,0,", "0,0,x,");
        var back = PlayerPlane.LoadFromString(record, out bool lost);
        Assert.True(lost);
        Assert.Null(back!.colorSetup);
        // 320 is nation 3 * 100 + area 2 * 10, from the nation and areaType set before the load.
        Assert.Equal(320, back.colorID);
    }
}
