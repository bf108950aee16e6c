/*
 * Checks what the hangar shows for the plane on its stand and in the plane list: parameter text,
 * loadout buttons, tags, crew seats, pose, shadow and the default-plane box. Most tests open the
 * hangar with Base, change a plane record, a plane body or the tutorial step, run some frames and
 * read the scene objects. The plane body and the player's record are separate: GetPlaneParamText
 * takes both, and a null record means a plane that is not owned. PlayerPlanes and Stand are shared
 * state, so a change to them is seen by later steps of the same test.
 */
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Core;
using Skyrift.Flight;
using Skyrift.Menus;
using Skyrift.Missions;
using Skyrift.Scenes;
using static Skyrift.Tests.Airbase.HangarTestKit;

namespace Skyrift.Tests.Airbase;

/// <summary>The hangar's texts, loadout buttons, plane tags, crew seats and stand poses.</summary>
public class HangarPanelTests
{
    /// <summary>
    /// One entry per line, with a dash where the plane has no such weapon and empty lines between
    /// groups. Advanced mode has 14 lines; basic mode leaves out the fuel line, so every later line
    /// moves up by one.
    /// </summary>
    public static TheoryData<string, bool, string> ParameterTexts => new()
    {
        { "Af__F4F_Wildcat", true, "1\n{fuel}\n\n378km/h\n30°\n4s\n130\n1\n\n6x\n-\n4\n-\n-" },
        { "Af__F4F_Wildcat", false, "1\n\n378km/h\n30°\n4s\n130\n1\n\n6x\n-\n4\n-\n-" },
        { "Ab__TBF_Avenger", true, "3\n{fuel}\n\n342km/h\n24°\n4s\n260\n2\n\n2x\n-\n-\n900 kg\n1" },
        { "Ab__TBF_Avenger", false, "3\n\n342km/h\n24°\n4s\n260\n2\n\n2x\n-\n-\n900 kg\n1" },
    };

    [Theory]
    [MemberData(nameof(ParameterTexts))]
    public void AShopPlanesValuesStandOneALine(string id, bool advanced, string expected)
    {
        using var game = Base(advanced);
        Stand.StartPlaneShop(id);
        string text = Stand.GetPlaneParamText(PlayerPlanes.planeBody, null);
        // The fuel for loadout 0 is asked from the plane itself, so the expected text does not fix
        // its number.
        Assert.Equal(expected.Replace("{fuel}", PlayerPlanes.planeBody!.GetFuel(0).ToString()), text);
        // The labels have one line per value line.
        Assert.Equal(text.Split('\n').Length, PlayerPlanes.ParamLabels(PlayerPlanes.planeBody).Split('\n').Length);
    }

    /// <summary>
    /// The Wildcat has a dash as its cannon value in the parameter texts above, yet its label still
    /// names 20 mm.
    /// </summary>
    [Theory]
    [InlineData("Af__P39_Airacobra", eNation.us, 37)]
    [InlineData("Jf__Ki45", eNation.jap, 37)]
    [InlineData("Gs__Do335", eNation.ger, 30)]
    [InlineData("Rs__IL2M", eNation.rus, 23)]
    [InlineData("Gf__Fw190", eNation.ger, 20)]
    [InlineData("Af__F4F_Wildcat", eNation.us, 20)]
    public void TheCannonLabelNamesThePlanesCalibre(string id, eNation nation, int caliber)
    {
        using var game = Base(nation: nation);
        Stand.StartPlaneShop(id);
        Assert.Equal(id, PlayerPlanes.plane![Stand.sIndex]);
        // The cannon's line is the eleventh of the labels, after the fuel line of advanced mode.
        Assert.Equal(Trl.GetFormat("tPlaneParams", caliber.ToString()).Split('\n')[10], Stand.paramsListTxt!.text.Split('\n')[10]);
        Assert.Contains(caliber + " mm", Stand.paramsListTxt.text);
    }

    /// <summary>
    /// The two planes belong to different size classes: the Avenger has the limits 12 and 25, the
    /// Airacobra 10 and 6.
    /// </summary>
    [Theory]
    [InlineData("Ab__TBF_Avenger", 12, 25f)]
    [InlineData("Af__P39_Airacobra", 10, 6f)]
    public void BrowsingToAnotherPlaneRefreshesTheStandCamerasLimits(string id, int zoomMin, float viewMin)
    {
        using var game = Base();
        OwnAll();
        BaseMenu.instance!.Hangar();
        // The limits are checked only after the camera has arrived at the inside view; the wait
        // fails if that takes longer than its limit of 300.
        game.StepUntil("the camera reaches the stand's inside view", () => BaseCamera.instance!.inside!.ActiveSelf, 300);
        // From a plane of the other size class, in the shop and among the owned planes.
        string other = zoomMin == 10 ? "Ab__TBF_Avenger" : "Af__P39_Airacobra";
        PlayerPlanes.LoadPlane(other);
        // Shows that the other plane really had different limits; without it the next check could
        // pass on values that were never refreshed.
        Assert.NotEqual((zoomMin, viewMin), (BaseCamera.zoomHMin, BaseCamera.viewMin));
        PlayerPlanes.LoadPlane(id);
        Assert.Equal((zoomMin, viewMin), (BaseCamera.zoomHMin, BaseCamera.viewMin));
        PlayerPlanes.LoadPlane(other);
        // The same change is made once more through the shop, which has to refresh the limits just
        // as LoadPlane does.
        Stand.StartPlaneShop(id);
        Assert.Equal((zoomMin, viewMin), (BaseCamera.zoomHMin, BaseCamera.viewMin));
    }

    [Fact]
    public void UpgradesAndDamageShowBesideTheValues()
    {
        using var game = Base();
        var plane = Player.GetPlayerPlane(0)!;
        // The upgrades are set up before any is added, and the two added here show as +3° on the
        // fifth line and +1 on the eighth.
        plane.InitUpgrades();
        plane.AddUpgrade((int)eUpgrade.enginePower);
        plane.AddUpgrade((int)eUpgrade.armor);
        plane.HP = 50;
        // The body is spawned far below the hangar so that it stays apart from the plane on the
        // stand, while upgrades and damage come from the record. The indices count from zero and
        // include the fuel line: 4 is the angle, 6 the hit points, 7 the armor.
        var lines = Stand.GetPlaneParamText(PlaneTemplates.Spawn(plane.prefabID, eNation.us, new Vector3(0, -900, 0), Quaternion.Identity), plane).Split('\n');
        Assert.EndsWith("°+3°", lines[4]);
        Assert.StartsWith("50/", lines[6]);
        Assert.EndsWith("+1", lines[7]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheThirdOfFourLoadoutsCarriesTheMarker(bool canvas)
    {
        using var game = Base();
        var plane = Player.GetPlayerPlane(0)!;
        var body = PlaneTemplates.Spawn("Ab__TBF_Avenger", eNation.us, new Vector3(0, -900, 0), Quaternion.Identity)!;
        // Four loadouts need five buttons: the first four carry the labels, and the last is the
        // marker that is moved onto the chosen one.
        body.GetComponent<BombBay>()!.loadout = new Loadout?[]
        {
            new() { bombType = eMissile.bombSmall, bombs = 6 }, new() { bombType = eMissile.bombMed, bombs = 4, rockets = 2 },
            new() { bombType = eMissile.torpedo, bombs = 1 }, new() { bombType = eMissile.bombHuge, bombs = 1 },
        };
        // The buttons exist in two builds, canvas elements or meshes in the world, and the same
        // call has to serve both.
        var layer = canvas ? new GameObject("LoadoutCanvas").AddComponent<Canvas>().Transform : null;
        var buttons = Enumerable.Range(0, 5).Select(i => layer != null ? CanvasButton(i, layer) : Button(i)).ToList();
        Stand.bombButtons = buttons.Select(b => (GameObject?)b).ToList();
        // The index counts from zero, so 2 is the third loadout, the torpedo.
        plane.loadoutID = 2;
        // Called for its side effect: it labels and shows the buttons and places the marker. The
        // text it returns is not needed here.
        Stand.GetPlaneParamText(body, plane);
        // The helpers create the buttons inactive, so being active is the work of the call above.
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
        Assert.Equal("6x 100 lbs", Label(buttons[0]));
        Assert.Equal("4x 250 lbs\n2x " + Trl.Get("tRocket"), Label(buttons[1]));
        Assert.Equal("1x " + Trl.Get("tTorpedo"), Label(buttons[2]));
        // On a canvas the marker takes the very position of the third button, (0, -80); as a mesh
        // it stands 0.2 in front of it along Z, as the line below checks.
        if (canvas) Assert.Equal(buttons[2].GetComponent<RectTransform>()!.anchoredPosition, buttons[4].GetComponent<RectTransform>()!.anchoredPosition);
        else Assert.Equal(buttons[2].Transform.Position - new Vector3(0, 0, 0.2f), buttons[4].Transform.Position);
    }

    static GameObject Button(int i)
    {
        // The buttons are one unit apart, so a marker on the wrong button has a different
        // position.
        var go = GameObject.Create("Loadout" + i, new Vector3(0, -i, 0), Quaternion.Identity);
        Skyrift.Scenes.SceneKit.Text("", Vector3.Zero, 0.1f, Color.White).Transform.SetParent(go.Transform, false);
        go.SetActive(false);
        return go;
    }

    // A canvas button with its label in a child canvas text.
    static GameObject CanvasButton(int i, Transform canvas)
    {
        var go = new GameObject("Loadout" + i);
        go.Transform.SetParent(canvas, false);
        go.AddComponent<RectTransform>().anchoredPosition = new Vector2(0f, -40f * i);
        go.AddComponent<Button>();
        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        label.AddComponent<RectTransform>();
        label.AddComponent<Text>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Tries the canvas text first and falls back to the mesh text, so one helper reads both kinds
    /// of button.
    /// </summary>
    static string Label(GameObject button) =>
        button.GetComponentInChildren<Text>()?.text ?? button.GetComponentInChildren<TextMesh>()!.text;

    /// <summary>
    /// Russian, German and Japanese bombs have names of their own, while en shows the weight in
    /// pounds as us does in the loadout test above.
    /// </summary>
    [Theory]
    [InlineData(eNation.rus, eMissile.bombBig, "FAB-500")]
    [InlineData(eNation.ger, eMissile.bombMed, "SC 250")]
    [InlineData(eNation.jap, eMissile.bombHuge, "No.50 (1100 lb)")]
    [InlineData(eNation.en, eMissile.bombSmall, "100 lbs")]
    public void BombsAreNamedByNationAndSize(eNation nation, eMissile kind, string name)
    {
        using var game = new TestGame();
        Player.SetNation(nation);
        Assert.Equal(name, PlayerPlanes.GetBombName(kind));
    }

    [Fact]
    public void BeforeTheShopStepOnlyTwoTagsAndLaterRowsOfThree()
    {
        using var game = Base();
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        // Step 10 lies before the shop step, where the list offers two tags however many planes
        // the shop has.
        TutorialLink.Current.SetStep(10);
        list.SetActive(true);
        game.Step(11);
        var tags = Tags(list);
        Assert.Equal(2, tags.Count);
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        list.SetActive(false);
        // Switching the list off and on builds the tags anew for the changed step; they are read
        // at once, with no frame in between.
        list.SetActive(true);
        tags = Tags(list);
        Assert.Equal(PlayerPlanes.GetShopPlanesCount(), tags.Count);
        // Tags of one row share their height, rounded to three decimals against float noise. The
        // groups keep the order in which the rows appear, so only the last one may hold fewer than
        // three.
        var rows = tags.GroupBy(t => MathF.Round(t.Transform.Position.Y, 3)).Select(g => g.Count()).ToList();
        Assert.All(rows.Take(rows.Count - 1), n => Assert.Equal(3, n));
        var template = list.GetComponent<PlanesListBase>()!.planeTag!.Transform;
        float rowStep = 2.8f * template.Parent!.LossyScale.Y * Skyrift.UI.MUI_data.scale;
        // Tag 3 is the first of the second row, so it must lie exactly one row step below tag 0.
        // The step is scaled by the template's parent and by the menu scale.
        Assert.Equal(tags[0].Transform.Position.Y - rowStep, tags[3].Transform.Position.Y, 3);
    }

    [Fact]
    public void SevenShopPlanesMakeRowsOfThreeThreeAndOne()
    {
        using var game = Base();
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        while (PlayerPlanes.plane!.Count > 7) PlayerPlanes.plane.RemoveAt(PlayerPlanes.plane.Count - 1);
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        list.SetActive(true);
        game.Step(11);
        var rows = Tags(list).GroupBy(t => MathF.Round(t.Transform.Position.Y, 3)).Select(g => g.Count()).ToList();
        // The shop list was cut from its end to seven planes, and 7 = 3 + 3 + 1 leaves a single
        // tag in the last row.
        Assert.Equal(new[] { 3, 3, 1 }, rows);
    }

    [Fact]
    public void TagClicksShowOwnedPlanesAndOpenTheShopForOthers()
    {
        using var game = Base();
        TutorialLink.Current.SetStep((int)eTutorial.buyPlanes);
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        list.SetActive(true);
        game.Step(11);
        var tags = Tags(list);
        // The plane already on the stand is left out, because clicking its tag would change
        // nothing that the test could see.
        var owned = tags.First(t => t.playerPlane != null && t.playerPlane != PlayerPlanes.playerPlane);
        // Owned planes show their icon as it is, the others as a grey silhouette.
        Assert.Same(Assets.Load<Texture2D>(owned.template!.Icon), owned.portrait!.material.mainTexture);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), owned.portrait.material.GetColor("_Color"));
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), tags.First(t => t.playerPlane == null).portrait!.material.GetColor("_Color"));
        owned.Click();
        Assert.Same(owned.playerPlane, PlayerPlanes.playerPlane);
        Assert.False(list.ActiveSelf);
        list.SetActive(true);
        // The tags are fetched again because reopening the list rebuilds them; those from before
        // must not be used any more.
        var other = Tags(list).First(t => t.playerPlane == null);
        Assert.True(other.tp!.GameObject.ActiveSelf);
        other.Click();
        Assert.True(Stand.inShop);
        Assert.Equal(other.template!.PrefabID, PlayerPlanes.plane![Stand.sIndex]);
        Assert.False(list.ActiveSelf);
    }

    [Fact]
    public void AnOwnedPlaneWithAnEmptySeatShowsOneLineOfNoCrew()
    {
        using var game = Base();
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        // A pilot index of -1 leaves the seat empty.
        Player.GetPlayerPlane(0)!.SetPilot(0, -1);
        Player.GetPlayerPlane(0)!.state = 0;
        list.SetActive(true);
        game.Step(11);
        var tag = Tags(list).First(t => t.playerPlane == Player.GetPlayerPlane(0));
        // The translated text may have several lines, but the tag has room for one, so the first
        // line is expected.
        Assert.Equal(Trl.Get("tPlaneState_noPilots").Split('\n')[0], tag.ts!.text);
        Assert.Equal(new Color(1f, 0.9f, 0.5f), tag.ts.color);
    }

    [Theory]
    [InlineData(eNation.us)]
    [InlineData(eNation.en)]
    [InlineData(eNation.rus)]
    [InlineData(eNation.ger)]
    [InlineData(eNation.jap)]
    public void EveryTagLiesBetweenTheTitleBarAndTheShopButton(eNation nation)
    {
        using var game = Base(nation: nation);
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        list.SetActive(true);
        game.Step(11);
        Bounds Box(Transform t) => t.GameObject.GetComponent<Renderer>()!.bounds;
        var sheet = Box(list.Transform.Find("Sheet")!);
        // The lower edge of the title bar is the upper limit for the tags, and the upper edge of
        // the shop button is the lower one.
        float top = Box(list.Transform.Find("TitleBar")!).Min.Y;
        var shop = Box(list.Transform.Find("Close")!.Find("ShopView")!);
        foreach (var tag in Tags(list))
        {
            var b = Box(tag.Transform);
            // The tag's own text is the failure message, so a failing run names the plane that
            // lies outside.
            Assert.True(b.Max.Y <= top && b.Min.Y >= shop.Max.Y && b.Min.X >= sheet.Min.X && b.Max.X <= sheet.Max.X, tag.tn!.text);
        }
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    public void TagTextsStayClearOfTheRoundEnds(string language)
    {
        using var game = Base();
        // The language is set before the list opens, so that the tags are built with its texts,
        // whose widths differ.
        Trl.SetLanguage(language);
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        var list = Stand.GetComponent<HangarModes>()!.PlaneList!;
        list.SetActive(true);
        game.Step(14);
        foreach (var tag in Tags(list))
        {
            // The widest text allowed is the face's width less half its height: a face 4 wide and
            // 1 high leaves 3.5. Hidden and empty texts are passed over, as they cover nothing.
            var face = tag.GetComponent<Renderer>()!.bounds.Size;
            foreach (var text in new[] { tag.tn!, tag.tp!, tag.ts! }.Where(t => t.GameObject.ActiveInHierarchy && t.text.Length > 0))
                Assert.True(text.GetComponent<Renderer>()!.bounds.Size.X <= face.X - face.Y / 2f, text.text);
        }
    }

    /// <summary>
    /// Empty or destroyed entries are skipped and the order of the buttons is kept, which the row
    /// checks rely on when they index the result.
    /// </summary>
    static List<PlaneTagBase> Tags(GameObject list) =>
        list.GetComponent<PlanesListBase>()!.buttons.Where(b => b).Select(b => b!.GetComponent<PlaneTagBase>()!).ToList();

    [Fact]
    public void SixSeatsAreFivePlusOneEmptyAndFilled()
    {
        using var game = Base();
        var seats = GameObject.FindObjectOfType<PilotsInPlane>()!;
        game.Step(2);
        var body = PlayerPlanes.planeBody!;
        // Six gunners with a bomber pilot in front make seven, and Take cuts them to six: one
        // bomber pilot and five gunners.
        body.pilotType = Enumerable.Repeat(ePilotSkill.gunner, 6).Prepend(ePilotSkill.bomberPilot).Take(6).ToArray();
        var record = PlayerPlanes.playerPlane!;
        // Seat 0 holds pilot 0 and the others are empty. The record has only five entries for six
        // seats, so the last seat has none of its own and must still get a button.
        record.pilotsI = new[] { 0, -1, -1, -1, -1 };
        // Forgetting the plane makes the component build its buttons again in the next frames, now
        // with the changed crew.
        seats.plane = null;
        game.Step(3);
        var buttons = seats.buttons;
        Assert.Equal(6, buttons.Count);
        var first = buttons[0].Transform.Position;
        // The first five seats share one column; the sixth begins a new column to the right, at
        // the height of the first.
        Assert.Equal(first.X, buttons[4].Transform.Position.X, 4);
        Assert.True(buttons[5].Transform.Position.X > first.X);
        Assert.Equal(first.Y, buttons[5].Transform.Position.Y, 4);
        // The hand is the sign of an empty seat, so it is hidden on the filled seat and shown on
        // the next.
        Assert.False(buttons[0].GetComponent<PilotButton>()!.hand!.ActiveSelf);
        Assert.True(buttons[1].GetComponent<PilotButton>()!.hand!.ActiveSelf);
        Assert.Equal(ePilotSkill.gunner, buttons[1].GetComponent<PilotButton>()!.pilotType);
        buttons[3].GetComponent<PilotButton>()!.Click();
        // The click leaves the seat and its role in static fields, where the choice of a pilot can
        // pick them up, and notes the seat to select afterwards.
        Assert.Equal((3, ePilotSkill.gunner, 3), (PilotsInPlane.seat, PilotsInPlane.pilotType, PilotsInPlane.selectSeatAfterFill));
    }

    [Fact]
    public void InBasicModeThereAreNoSeatButtons()
    {
        using var game = Base(advanced: false);
        game.Step(3);
        Assert.Empty(GameObject.FindObjectOfType<PilotsInPlane>()!.buttons);
    }

    [Fact]
    public void TheStandPlaneStandsOnItsWheelsAndMissionsPark()
    {
        using var game = Base();
        var stand = PlayerPlanes.currentPlane!.GetComponent<PlaneStand>()!;
        Assert.True(stand.angle < 0f, "nose up on the tail wheel");
        Assert.Equal(Stand.hangarPos!.Position.Y + stand.y, stand.Transform.Position.Y, 3);
        stand.RestorePositionOnMission();
        // On missions the plane is parked 0.7 lower than on the stand: its own height is added to
        // 20.3 instead of 21.
        Assert.Equal(stand.y + 20.3f, stand.Transform.Position.Y, 3);
        stand.RestorePosition();
        Assert.Equal(stand.y + 21f, stand.Transform.Position.Y, 3);
        stand.Transform.Position = stand.Transform.Position with { Y = 23.5f };
        stand.UpdateData();
        // UpdateData works the other way round and takes the plane's own height from where it
        // stands: 23.5 - 21 = 2.5.
        Assert.Equal(2.5f, stand.y, 3);
    }

    [Fact]
    public void TheShadowLiesUnderTheStandPlane()
    {
        using var game = Base();
        game.Step(3);
        var shadow = GameObject.FindObjectOfType<PlaneShadowHangar>()!;
        var plane = PlayerPlanes.currentPlane!.Transform.Position;
        var r = shadow.GetComponent<MeshRenderer>()!;
        Assert.True(r.Enabled);
        Assert.Same(Assets.Load<Texture2D>(PlayerPlanes.planeBody!.shadow), r.material.mainTexture);
        // The shadow follows the plane in X and Z only; its Y is a fixed height of its own,
        // whatever the plane's height is.
        Assert.Equal((plane.X, plane.Z), (shadow.Transform.Position.X, shadow.Transform.Position.Z));
        Assert.Equal(shadow.height, shadow.Transform.Position.Y);
        // A plane without a shadow picture casts none (rather than the last plane's).
        PlayerPlanes.planeBody!.shadow = "";
        // Clearing the remembered plane makes the shadow read the plane's data again; changing the
        // picture's name alone is not relied on here.
        shadow.plane = null;
        game.Step(3);
        Assert.False(r.Enabled);
    }

    [Fact]
    public void TheDefaultPlaneBoxFlipsAndTellsTheStand()
    {
        using var game = Base();
        // Offered once the tutorial is over, for a plane that flies next mission with a full crew.
        TutorialLink.Current.SetStep(TutorialLink.EndTutorialBase);
        // Printing the name also decides whether the box is shown, so it is called again after the
        // tutorial step has changed.
        Stand.PrintName();
        var box = Stand.checkboxDefaultPlane!;
        Assert.True(box.GameObject.ActiveInHierarchy);
        game.Step();
        // The starting value may be either, so the checks compare with its opposite, and the
        // material is chosen by the state reached.
        bool before = PlayerPlanes.playerPlane!.isDefaultPlane;
        box.Click();
        Assert.Equal(!before, box.isChecked);
        Assert.Equal(!before, PlayerPlanes.playerPlane.isDefaultPlane);
        Assert.Same(box.isChecked ? box.materialOn : box.materialOff, box.GetComponent<MeshRenderer>()!.sharedMaterial);
    }

    [Fact]
    public void TemplatesFitTheSeatRecordAndTheLoadoutButtons()
    {
        using var game = new TestGame();
        foreach (var id in PlaneTemplates.AllIds)
        {
            var info = PlaneTemplates.Info(id);
            Assert.True(info.SeatRoles.Count <= PlayerPlane.MaxSeats, $"{id} has more than {PlayerPlane.MaxSeats} crew seats");
            // The extra one is the marker, which takes a button of its own: a plane with four
            // loadouts needs five.
            Assert.True(info.SortieFuelByLoadout.Count + 1 <= BaseScene.LoadoutButtons, $"{id} has more loadouts than the hangar has buttons");
        }
    }
}
