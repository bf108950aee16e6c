/*
 * Checks how plane paint is made and shared, from decal rectangles up to materials on spawned
 * planes. The pure layout tests call DecalLayout directly; the others start an engine through
 * Game(), which sets up AirplaneMaterialManager, and usually take a plane's ChangeMaterial from
 * Plane(). A preset id leads to one material in the manager's cacheMaterials, while a plane's own
 * record gets a material and texture of its own. Preset ids have the form nation * 100 + area *
 * 10, so the mission's areaType must be set before a default paint is chosen.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;

namespace Skyrift.Tests.Airbase;

/// <summary>The painted-material generator: stamps, caches, fallbacks and the planes' own paint.</summary>
public class PaintedMaterialTests
{
    /// <summary>
    /// Each stamp takes four numbers, so slot 0's twelve mean three stamps. Sizes are 1024 / 7 =
    /// 146.29 or 1024 / 8 = 128, and 73.14 is half of 146.29, which turns a centre into a corner. A
    /// negative size mirrors the stamp and runs back from its start: slot 4 starts at x 606 with
    /// width -128 and covers 478 to 606, the same columns as slot 5.
    /// </summary>
    public static TheoryData<int, float[]> SlotStamps => new()
    {
        // x, y, width, height per stamp on a 1024 texture, top left origin, y down.
        { 0, new[] { 200 - 73.14f, 450 - 73.14f, 146.29f, 146.29f, 775 - 73.14f, 450 - 73.14f, 146.29f, 146.29f, 678 - 73.14f, 224 - 73.14f, 146.29f, 146.29f } },
        { 1, new[] { 56f, 40f, 128f, 128f, 314f, 40f, 128f, 128f } },
        { 2, new[] { 271f, 858f, 128f, -128f, 271f, 886f, 128f, 128f } },
        { 3, new[] { 910 - 73.14f, 794 + 73.14f, 146.29f, -146.29f, 900 - 73.14f, 950 - 73.14f, 146.29f, 146.29f } },
        { 4, new[] { 606f, 858f, -128f, -128f } },
        { 5, new[] { 478f, 886f, 128f, 128f } },
    };

    [Theory]
    [MemberData(nameof(SlotStamps))]
    public void EverySlotStampsWhereTheLayoutSays(int slot, float[] expected)
    {
        var stamps = DecalLayout.Stamps(slot, 1024);
        Assert.Equal(expected.Length / 4, stamps.Count);
        for (int i = 0; i < stamps.Count; i++)
        {
            // The tolerance is one pixel, because the table's sevenths are rounded.
            Assert.Equal(expected[4 * i], stamps[i].X, 1f);
            Assert.Equal(expected[4 * i + 1], stamps[i].Y, 1f);
            Assert.Equal(expected[4 * i + 2], stamps[i].Z, 1f);
            Assert.Equal(expected[4 * i + 3], stamps[i].W, 1f);
        }
    }

    [Fact]
    public void SlotThreeWithDecalFourStampsTwiceTheFirstMirroredVertically()
    {
        using var game = Game();
        var record = new PlaneColorSetup();
        // Reads as masks 1 and 1, four decals with ids 0, 0, 0 and 4, then one colour. The three
        // slots with id 0 stamp nothing, so the two stamps both come from slot 3.
        Assert.True(record.LoadFromString("1,1,4,0,0,0,4,1,FFFFFFFF,"));
        var stamps = PaintTexture.Stamps(record, 512, AirplaneMaterialManager.instance!.Decal);
        Assert.Equal(2, stamps.Count);
        Assert.All(stamps, s => Assert.Equal("PLANE_TEXTURES/PlaneDecal_4", s.Decal.name));
        // Stamp sizes scale with the texture: 512 / 7 = 73.14 here, half of the 146.29 the layout
        // gives at 1024. Only the first stamp's height is negative.
        Assert.Equal(512 / 7f, stamps[0].Rect.Z, 3);
        Assert.Equal(-512 / 7f, stamps[0].Rect.W, 3);
        Assert.Equal(512 / 7f, stamps[1].Rect.W, 3);
    }

    [Fact]
    public void DrawingBottomUpKeepsHowAStampReads()
    {
        // Upright in the top-down layout: the picture's top at y 100 stays its top at 1024 - 100.
        var upright = DecalLayout.ToBottomUp(new Vector4(10, 100, 50, 50), 1024);
        // The new y is size - y - height: 1024 - 100 - 50 = 874. For the flipped stamp below it is
        // 1024 - 150 + 50 = 924, and the height keeps its sign, so the mirroring survives the
        // change of origin.
        Assert.Equal(new Vector4(10, 874, 50, 50), upright);
        Assert.Equal(1024 - 100, upright.Y + upright.W);
        var flipped = DecalLayout.ToBottomUp(new Vector4(10, 150, 50, -50), 1024);
        Assert.Equal(new Vector4(10, 924, 50, -50), flipped);
    }

    [Fact]
    public void APresetIsSharedAndOwnRecordsAreNot()
    {
        using var game = Game();
        var a = Plane(eNation.rus);
        var b = Plane(eNation.rus);
        a.SetColorID(230);
        b.SetColorID(230);
        Assert.NotNull(a.Current);
        Assert.Same(a.Current, b.Current);
        Assert.Same(AirplaneMaterialManager.instance!.cacheMaterials[230], a.Current);

        var record = new PlaneColorSetup();
        record.LoadFromString("2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,");
        a.SetColorSetup(record);
        b.SetColorSetup(record);
        Assert.NotSame(a.Current, b.Current);
        // Held before the record is set again, because that call swaps in a new texture and
        // Current no longer leads to this one.
        var first = (RenderTexture)a.Current!.GetTexture("_ColorTex")!;
        a.SetColorSetup(record);
        Assert.True(first.Released);
        var second = (RenderTexture)a.Current!.GetTexture("_ColorTex")!;
        // A plane owns the texture painted from its record, so destroying the plane must release
        // it. The preset's texture belongs to the shared cache and has to outlive any single
        // plane.
        GameObject.DestroyImmediate(a.GameObject);
        Assert.True(second.Released);
        Assert.False(((RenderTexture)AirplaneMaterialManager.instance.cacheMaterials[230]!.GetTexture("_ColorTex")!).Released);
    }

    [Theory]
    [InlineData(eNation.ger, 3, 330)]
    [InlineData(eNation.us, 0, 0)]
    [InlineData(eNation.jap, 4, 440)]
    public void APlaneWithoutAMessageWearsItsNationsAreaPaint(eNation nation, int area, int expected)
    {
        using var game = Game();
        MissionGeneratorLink.Current.areaType = area;
        var paint = Plane(nation);
        // No paint is set on the plane; after these steps it has chosen one from its nation and
        // areaType, for example ger in area 3 gives 3 * 100 + 3 * 10 = 330.
        game.Step(2);
        Assert.Equal(expected, paint.GetValidId());
        Assert.Same(AirplaneMaterialManager.instance!.cacheMaterials[expected], paint.Current);
        // The damage look works on a renderer's own copy, which keeps the paint texture.
        var texture = paint.Current!.GetTexture("_ColorTex");
        Assert.All(paint.renderers, r => Assert.Same(texture, r!.sharedMaterial!.GetTexture("_ColorTex")));
    }

    [Fact]
    public void NoDefaultPaintIdEverLeavesTheNationAreaForm()
    {
        using var game = Game();
        // Runs past both ends on purpose: eNation.num counts as nation 1, area -1 as 0 and area 5
        // as 4, so nation 2 in area 5 gives 240. The inner repeats would catch an answer that
        // varies between calls.
        for (int n = 0; n <= (int)eNation.num; n++)
            for (int area = -1; area <= 5; area++)
                for (int k = 0; k < 6; k++)
                {
                    int id = ChangeMaterial.GetNationAreaColor((eNation)n, area);
                    int nation = n == (int)eNation.num ? 1 : n;
                    Assert.Equal(nation * 100 + Math.Clamp(area, 0, 4) * 10, id);
                }
    }

    [Fact]
    public void EachEnginePaintsOnItsOwnCopyOfTheLoadedMaskMaterial()
    {
        // Engines share loaded materials; painting on the loaded one raced when two engines painted at once.
        Material masks;
        using (var first = Game())
        {
            Assert.NotNull(AirplaneMaterialManager.Generate(100));
            // Kept past the first game's disposal so that it can be compared with the second
            // game's copy.
            masks = AirplaneMaterialManager.instance!.Masks!;
            Assert.NotSame(AirplaneMaterialManager.instance.masksMaterial, masks);
        }
        using var second = Game();
        // masksMaterial is the very object the asset loader hands out, which is why painting must
        // go to Masks instead.
        Assert.Same(AirplaneMaterialManager.instance!.masksMaterial, Assets.Load<Material>("materials/Planes/PlaneMasks.mat"));
        Assert.NotSame(masks, AirplaneMaterialManager.instance.Masks);
    }

    [Fact]
    public void IdsOutsideTheTablesFallBack()
    {
        using var game = Game();
        var manager = AirplaneMaterialManager.instance!;
        Assert.Null(AirplaneMaterialManager.Generate(-1));
        Assert.Same(AirplaneMaterialManager.Generate(100), AirplaneMaterialManager.Generate(600));
        // A paint id without a preset takes preset 100's record.
        Assert.Same(AirplaneMaterialManager.GetSetupByID(100), AirplaneMaterialManager.GetSetupByID(250));
        // A mask index outside the table gives null, whereas a decal id outside it falls back to
        // decal 0, so only mask callers have to handle a missing texture.
        Assert.Null(manager.MaskA(40));
        Assert.Null(manager.MaskA(-3));
        Assert.Equal("PLANE_TEXTURES/PlaneDecal_0", manager.Decal(200)!.name);
        Assert.Equal("PLANE_TEXTURES/PlaneDecal_0", manager.Decal(99)!.name);
        Assert.Equal("PLANE_TEXTURES/PlaneDecal_5", manager.Decal(5)!.name);
    }

    [Fact]
    public void NegativeIdsGiveTheRenderersNoMaterial()
    {
        using var game = Game();
        var paint = Plane(eNation.en);
        var before = paint.renderers[0]!.sharedMaterial;
        paint.SetColorID(-1);
        Assert.Null(paint.Current);
        // Current turns null, yet the renderer keeps the material it had before the call.
        Assert.Same(before, paint.renderers[0]!.sharedMaterial);
    }

    [Fact]
    public void EveryPresetReadsAndEveryTemplateIsPainted()
    {
        using var game = Game();
        for (int n = 0; n < 5; n++)
            for (int a = 0; a < 5; a++)
            {
                // Covers the 25 ids from 0 to 440. Each preset needs six decals and six colours,
                // and a texAid that MaskA can resolve.
                var setup = AirplaneMaterialManager.GetSetupByID(n * 100 + a * 10);
                Assert.NotNull(setup);
                Assert.Equal(6, setup!.decals!.Count);
                Assert.Equal(6, setup.colors!.Count);
                Assert.NotNull(AirplaneMaterialManager.instance!.MaskA(setup.texAid));
            }
        foreach (var id in PlaneTemplates.AllIds)
        {
            var go = Templates.Instantiate("Planes/" + id, new Vector3(0, -5000, 0), Quaternion.Identity)!;
            Assert.NotEmpty(go.GetComponent<ChangeMaterial>()!.renderers);
            GameObject.DestroyImmediate(go);
        }
    }

    [Fact]
    public void AGeneratedMissionsSquadronsArePaintedBeforeTheFlight()
    {
        using var game = new TestGame(SceneNames.Base);
        game.Step(3);
        // Set before the preload, since the area is part of the ids that get painted.
        MissionGeneratorLink.Current.areaType = 1;
        Skyrift.Missions.MissionGenerator.PreloadMaterials();
        var squadron = Skyrift.Missions.MissionGenerator.squadrons!.First(s => s != null && s.unitTemplate != null)!;
        // The template id carries the "Planes/" folder, which the listing lookup does not expect.
        var listing = PlaneTemplates.Listing(squadron.unitTemplate!.Id["Planes/".Length..])!;
        Assert.NotNull(AirplaneMaterialManager.instance!.cacheMaterials[ChangeMaterial.GetNationAreaColor(listing.nation, 1)]);
    }

    /// <summary>
    /// Ensure must run before a test reads AirplaneMaterialManager.instance. The caller owns the
    /// game and disposes it.
    /// </summary>
    static TestGame Game()
    {
        var game = new TestGame();
        AirplaneMaterialManager.Ensure();
        return game;
    }

    static ChangeMaterial Plane(eNation nation) =>
        PlaneTemplates.Spawn(PlaneTemplates.DefaultPlane(nation), nation, new Vector3(0, -5000, 0), Quaternion.Identity)!.GetComponent<ChangeMaterial>()!;
}
