/*
 * Opens the paint window over the stand plane and edits it by picking a slot, then clicking a
 * choice in the shared PaintDecalList. Editor() prepares the plane before the window opens, and
 * Pick() fills the list that the next click uses, so a pick must come before each choice. A choice
 * writes to the plane's own PlaneColorSetup and sets colorID to -1, while a scheme button drops
 * that record and sets a preset number again.
 */
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Flight;
using static Skyrift.Tests.Airbase.HangarTestKit;
using static Skyrift.Tests.Airbase.WorkshopTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The paint editor on the stand plane: slots, choices, schemes and the plane's own paint record.</summary>
public class PaintEditorTests
{
    /// <summary>
    /// Matched against ColorTypePick.type. Colour slots index the record's colors directly, 6 and 7
    /// set texAid and texBid, and 8 writes decals[0].
    /// </summary>
    const int Wings = 8, Nose = 11, Top = 0, MaskB = 7;

    [Fact]
    public void PickingTheSameSlotTwiceKeepsTheListAndAnotherSlotRebuildsIt()
    {
        using var game = Editor();
        Pick(Top);
        // Copied with ToList, so the comparison still holds the old buttons if the list is
        // refilled in place.
        var first = List.buttons.ToList();
        Assert.Equal(ColorsList.GetListA().Count, first.Count);
        Pick(Top);
        Assert.Equal(first, List.buttons);
        Pick(Wings);
        Assert.DoesNotContain(List.buttons, first.Contains);
        Assert.Equal(9, List.buttons.Count);
    }

    /// <summary>
    /// A preset plane has no record of its own. The first colour click builds one from preset 230,
    /// keeping its texAid and replacing only the picked colour, and colorID turns to -1.
    /// </summary>
    [Fact]
    public void TheFirstColourOnPreset230MakesTheRecordThatIsSaved()
    {
        using var game = Editor(plane => plane.colorID = 230);
        var plane = PlayerPlanes.playerPlane!;
        Pick(Top);
        var colour = ColorsList.GetListA()[3];
        List.buttons[3].SendMessage("Click");

        var record = Assert.IsType<PlaneColorSetup>(plane.colorSetup);
        Assert.Equal(-1, plane.colorID);
        Assert.Equal(PlaneColorSetup.DecalSlots, record.decals!.Count);
        var preset = AirplaneMaterialManager.GetSetupByID(230)!;
        Assert.Equal(preset.texAid, record.texAid);
        // Compared as hex text, so float differences too small to show there do not count.
        Assert.Equal(PlaneColorSetup.RGBA2Hex(colour.r, colour.g, colour.b, colour.a), PlaneColorSetup.RGBA2Hex(record.colors![0].r, record.colors[0].g, record.colors[0].b, record.colors[0].a));
        // Guards the test itself: if the clicked colour equalled the preset's, the check above
        // would pass without any edit.
        Assert.NotEqual(preset.colors![0], record.colors[0]);
        Assert.Equal(colour, ColorTypePick.instance!.color!.sharedMaterial!.color);
        Assert.Contains(record.GetSaveString(), Player.GetPlayerPlane(plane.prefabID)!.colorSetup!.GetSaveString());
        Assert.Contains(record.GetSaveString(), SavedProfile(game));
    }

    [Fact]
    public void DecalZeroShowsTheNoneSignAndEmptiesTheSlot()
    {
        using var game = Editor(plane => plane.colorID = 230);
        Pick(Wings);
        var none = List.buttons[0].GetComponent<ColorButton>()!;
        Assert.Equal(0, none.decal);
        Assert.Same(Assets.Load<Texture2D>("PLANE_TEXTURES/PlaneDecalNone"), none.decalR!.sharedMaterial!.mainTexture);
        List.buttons[2].SendMessage("Click");
        var record = (PlaneColorSetup)PlayerPlanes.playerPlane!.colorSetup!;
        Assert.Equal(2, record.decals![0].id);
        // The button is still the one fetched earlier, since choosing a decal does not rebuild the
        // list; choice 0 sets the slot's id back from 2 to 0.
        none.Click();
        Assert.Equal(0, record.decals[0].id);
    }

    [Fact]
    public void MasksShowOnThePlateAndSetTheTextureIds()
    {
        using var game = Editor();
        Pick(MaskB);
        var choice = List.buttons[2].GetComponent<ColorButton>()!;
        Assert.Same(choice.planeR, choice.color);
        Assert.True(choice.planeBkg!.GetComponent<Renderer>()!.Enabled);
        choice.Click();
        // The position in the list is the texture id: the third button, index 2, sets texBid to 2.
        Assert.Equal(2, ((PlaneColorSetup)PlayerPlanes.playerPlane!.colorSetup!).texBid);
        Pick(6);
        List.buttons[0].SendMessage("Click");
        Assert.Equal(0, ((PlaneColorSetup)PlayerPlanes.playerPlane.colorSetup!).texAid);
        Assert.Same(List.buttons[0].GetComponent<ColorButton>()!.planeR, List.buttons[0].GetComponent<ColorButton>()!.color);
    }

    [Fact]
    public void ASchemeAfterEditingDropsTheRecordForTheNationsPreset()
    {
        using var game = Editor();
        Pick(Top);
        List.buttons[1].SendMessage("Click");
        Assert.NotNull(PlayerPlanes.playerPlane!.colorSetup);
        Find<ColorSchemeButton>(b => b.type == 3).Click();
        var plane = PlayerPlanes.playerPlane;
        Assert.Null(plane.colorSetup);
        // Scheme 3 maps to the nation's number times 100 plus 30, so nation 2 would get preset
        // 230.
        Assert.Equal((int)Player.nation * 100 + 30, plane.colorID);
        // A preset uses the material cached under its number, so the plane must show that same
        // object.
        Assert.Same(AirplaneMaterialManager.instance!.cacheMaterials[plane.colorID], PlayerPlanes.currentPlane!.GetComponent<ChangeMaterial>()!.Current);
    }

    [Fact]
    public void SlotsThePresetLeavesUnpaintedShowNoneAndASchemeRefreshesEverySwatch()
    {
        using var game = Editor(p => (p.colorID, p.colorSetup) = (0, null));
        var preset = AirplaneMaterialManager.GetSetupByID(0)!.colors!;
        for (int slot = 0; slot < PlaneColorSetup.ColorSlots; slot++)
        {
            var pick = Find<ColorTypePick>(p => p.type == slot);
            // Alpha 0 marks a colour slot the preset leaves unpainted; such a slot shows the none
            // sign and turns its swatch renderer off.
            bool used = preset[slot].a > 0f;
            Assert.Equal(!used, pick.unused!.ActiveSelf);
            Assert.Equal(used, pick.color!.Enabled);
            if (used) Assert.Equal(preset[slot], pick.color.sharedMaterial!.color);
        }
        Find<ColorSchemeButton>(b => b.type == 3).Click();
        var winter = AirplaneMaterialManager.GetSetupByID(PlayerPlanes.playerPlane!.colorID)!.colors!;
        Assert.NotEqual(preset[0], winter[0]);
        // No slot is picked after the scheme click, so the swatch must have been refreshed by the
        // scheme itself.
        Assert.Equal(winter[0], Find<ColorTypePick>(p => p.type == Top).color!.sharedMaterial!.color);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, true, true)]
    public void BlockedDecalSlotsHideTheirButtons(bool blockFront, bool blockSide, bool noseShown, bool sidesShown)
    {
        using var game = Base();
        // The flags are set before the window opens, so the buttons find them in place when they
        // first appear.
        PlayerPlanes.planeBody!.blockFrontDecal = blockFront;
        PlayerPlanes.planeBody.blockSideDecal = blockSide;
        Open(game, "Paint");
        // The argument true includes inactive objects, without which hidden buttons could be
        // missed.
        var blocks = GameObject.FindObjectsOfType<BlockFrontDecal>(true);
        Assert.Equal(noseShown, blocks.Single(b => b.GetComponent<ColorTypePick>()!.type == Nose).Shown);
        Assert.All(blocks.Where(b => b.side), b => Assert.Equal(sidesShown, b.Shown));
        Assert.Equal(noseShown, blocks.Single(b => b.front).GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void ATwoColourRecordIsPaddedWithWhiteBeforeASlotIsSet()
    {
        using var game = Editor(plane =>
        {
            var record = new PlaneColorSetup();
            record.LoadFromString("2,1,6,0,3,0,0,5,5,2,FF0000FF,FFFFFF7F,");
            (plane.colorSetup, plane.colorID) = (record, -1);
        });
        // The record holds two colours, so setting index 4 needs the list extended first: it grows
        // to 6, index 4 takes the choice, and 2 and 5 stay white.
        Pick(4);
        List.buttons[0].SendMessage("Click");
        var colors = ((PlaneColorSetup)PlayerPlanes.playerPlane!.colorSetup!).colors!;
        Assert.Equal(6, colors.Count);
        Assert.Equal(ColorsList.GetListB()[0], colors[4]);
        Assert.Equal(Color.White, colors[2]);
        Assert.Equal(Color.White, colors[5]);
    }

    /// <summary>
    /// Each edit may render a new paint texture, and the earlier ones have to be released or they
    /// would pile up in graphics memory.
    /// </summary>
    [Fact]
    public void AHundredEditsLeaveOnePaintTextureAlive()
    {
        using var game = Editor();
        var textures = new List<RenderTexture>();
        var paint = PlayerPlanes.currentPlane!.GetComponent<ChangeMaterial>()!;
        for (int i = 0; i < 100; i++)
        {
            Pick(i % 2 == 0 ? Top : Wings);
            // The remainder keeps the index inside whichever list is open: at i = 11 the nine wing
            // choices give index 2.
            List.buttons[i % List.buttons.Count].SendMessage("Click");
            textures.Add((RenderTexture)paint.Current!.GetTexture("_ColorTex")!);
        }
        Assert.Single(textures.Distinct(), t => !t.Released);
    }

    static PaintDecalList List => PaintDecalList.instance!;

    /// <summary>
    /// The optional change is made on the owned plane and shown by loading plane 0 again before the
    /// paint window opens. The caller owns the returned game and disposes it.
    /// </summary>
    static TestGame Editor(Action<PlayerPlane>? paint = null)
    {
        var game = Base();
        if (paint != null)
        {
            paint(PlayerPlanes.playerPlane!);
            PlayerPlanes.LoadPlane(0);
            game.Step(2);
        }
        Open(game, "Paint");
        return game;
    }

    static void Pick(int slot) => Find<ColorTypePick>(p => p.type == slot).Click();

    /// <summary>
    /// Reads every file under the data folder, so the check does not depend on which file holds the
    /// plane.
    /// </summary>
    static string SavedProfile(TestGame game) => string.Join("\n", Directory.GetFiles(game.DataDir, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
}
