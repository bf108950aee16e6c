using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Tests.Core;

namespace Skyrift.Tests.Airbase;

/// <summary>Which layer images a pilot's seed, roles and state choose, and the one material each pilot keeps.</summary>
public class PilotPortraitTests
{
    const string G = PilotPortrait.Folder;

    static Pilot Read(string record)
    {
        var pilot = new Pilot();
        Assert.True(pilot.LoadFromString(record));
        return pilot;
    }

    public static TheoryData<string, string, string> LayerTable => new()
    {
        // A British fighter pilot keeps the template's backdrop.
        { "EN", "52817|0|1|0|0|0|-1|-1|", "Eyes_07 Nose_01 Mouth_03 Beard_02 Helmet_EN_05 Jacket_EN_05" },
        // American beards skip the full beard: an even seed shaves to the thick moustache, an odd one to the pencil one.
        { "US", "13456|0|1|0|0|0|-1|-1|", "Eyes_06 Nose_05 Mouth_04 Beard_04 Helmet_US_01 Jacket_US_01" },
        { "US", "13457|0|1|0|0|0|-1|-1|", "Eyes_07 Nose_05 Mouth_04 Beard_02 Helmet_US_01 Jacket_US_01" },
        // Seeds ending below 150 draw from the "_BL" face set with its own backdrop; a gunner shows his hair.
        { "US", "10123|0|0|0|1|0|-1|-1|", "Head_background_BL Eyes_BL_00 Nose_BL_02 Mouth_BL_01 Beard_BL_00 Hair_BL_01 Jacket_US_01" },
        { "JP", "98765|0|0|1|0|0|-1|-1|", "Head_background_JP Eyes_JP_01 Nose_JP_00 Mouth_JP_01 Beard_JP_00 Hat_JP_00 Jacket_JP_02" },
        // Wounded: bandage and hospital clothes whatever the roles; Japan has its own gown.
        { "JP", "98765|2|0|1|0|0|-1|-1|", "Head_background_JP Eyes_JP_01 Nose_JP_00 Mouth_JP_01 Beard_JP_00 Bandage_00 Hospital_pyjamas_JP_00" },
        { "GER", "40012|2|3|2|0|0|-1|-1|", "Eyes_02 Nose_01 Mouth_00 Beard_00 Bandage_01 Hospital_pyjamas_00" },
        // A bomber pilot who also flies fighters wears the cap.
        { "RUS", "77777|0|2|1|0|0|-1|-1|", "Eyes_07 Nose_01 Mouth_02 Beard_00 Hat_RUS_03 Jacket_RUS_07" },
        { "GER", "5|0|0|0|0|1|-1|-1|", "Eyes_05 Nose_00 Mouth_00 Beard_00 Hair_00 Jacket_GER_00" },
    };

    [Theory]
    [MemberData(nameof(LayerTable))]
    public void TheSeedsDigitsPickTheLayers(string nation, string record, string expected)
    {
        var layers = PilotPortrait.Layers(Read(record), nation);
        Assert.Equal(expected, string.Join(" ", layers.Select(l => l.Path[G.Length..])));
        var slots = layers.Select(l => l.Slot).ToList();
        Assert.Equal(new[] { "_MainTex2", "_MainTex3", "_MainTex4", "_MainTex5", "_MainTex6", "_MainTex7" }, slots.Where(s => s != "_MainTex"));
    }

    [Fact]
    public void EveryLayerAnySeedCanChooseIsPackaged()
    {
        using var w = new ProfileWorld();
        var paths = new HashSet<string>();
        foreach (var nation in new[] { "US", "EN", "RUS", "GER", "JP" })
            for (int seed = 0; seed < 100000; seed += 11)
                foreach (var record in new[] { "|0|1|0|0|0|", "|0|0|1|0|0|", "|0|0|0|1|0|", "|2|0|0|0|1|" })
                    foreach (var (_, path) in PilotPortrait.Layers(Read(seed + record), nation)) paths.Add(path);
        paths.Add(G + "Head_background");
        Assert.All(paths, p => Assert.NotNull(Skyrift.Engine.Assets.Load<Skyrift.Engine.Texture2D>(p)));
        // And no packaged layer is out of every seed's reach but the third "_BL" mouth: that set's seeds end
        // below 150, so their hundreds digit is 0 or 1.
        var packaged = Directory.GetFiles(Path.Combine(Skyrift.Engine.Assets.Index.Root, "PILOTS", "Generator"), "*.png")
            .Select(f => G + Path.GetFileNameWithoutExtension(f));
        Assert.Equal(new[] { G + "Mouth_BL_02" }, packaged.Except(paths));
        Assert.Equal(156, paths.Count);
    }

    [Fact]
    public void APilotKeepsOneMaterialAndAHealedPilotGetsHisHelmetBack()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.en, advanced: true);
        var pilot = Read("52817|2|1|0|0|0|-1|-1|");
        var wounded = pilot.GetMaterial();
        Assert.Equal("PilotPortrait", wounded.shader.Name);
        Assert.Equal("Bandage_02", wounded.GetTexture("_MainTex6")!.name.Split('/').Last());
        pilot.Heal();
        var healed = pilot.GetMaterial();
        Assert.Same(wounded, healed);
        Assert.Equal("Helmet_EN_05", healed.GetTexture("_MainTex6")!.name.Split('/').Last());
        Assert.Equal("Head_background", healed.mainTexture!.name.Split('/').Last());
        // Another pilot with the same face shares the loaded images, not the material.
        var twin = Read("52817|0|1|0|0|0|-1|-1|").GetMaterial();
        Assert.NotSame(healed, twin);
        Assert.Same(healed.GetTexture("_MainTex2"), twin.GetTexture("_MainTex2"));
    }

    [Fact]
    public void ANationChangePutsTheTemplatesBackdropBack()
    {
        using var w = ProfileWorld.WithNewProfile(eNation.jap, advanced: true);
        var pilot = Read("98765|0|0|1|0|0|-1|-1|");
        Assert.Equal("Head_background_JP", pilot.GetMaterial().mainTexture!.name.Split('/').Last());
        var material = pilot.material!;
        PilotPortrait.Apply(material, PilotPortrait.Layers(pilot, "EN"));
        Assert.Equal("Head_background", material.mainTexture!.name.Split('/').Last());
        Assert.Equal("Hat_EN_01", material.GetTexture("_MainTex6")!.name.Split('/').Last());
    }
}
