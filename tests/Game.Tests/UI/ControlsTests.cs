/*
 * Tests the menu widgets by sending them the messages Down, Up and Click directly, without a
 * pointer. Tests that depend on stored settings call MUI_data.Init first, because the widgets and
 * the sound player read and write their values there. Sliders take the press position from the
 * static MUI_Input.hitPointMUI, which a test sets before it sends Down. Results are read back from
 * transforms, materials, the sound player's fields and MUI_data.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.UI;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>Press looks, checkboxes, option pairs, sliders and the interface sound player.</summary>
public class ControlsTests
{
    /// <summary>
    /// Each volume given adds one clip, at the same index that Play and clipToPlay use. With no
    /// volumes, the player has an empty list.
    /// </summary>
    static MUI_Sound SoundPlayer(params float[] volumes)
    {
        var player = new GameObject("Sounds").AddComponent<MUI_Sound>();
        for (int i = 0; i < volumes.Length; i++)
            player.soundParam.Add(new SoundParameters { clip = AudioClip.Create("s" + i, new float[800], 1, 8000), volume = volumes[i] });
        return player;
    }

    /// <summary>
    /// Builds the parts the press effect acts on: a renderer for its materials and a collider for
    /// rays. The effect is added last, when the scale, material and collider are already in place.
    /// </summary>
    static (MUI_click_Effect Effect, MeshRenderer Renderer) Button(Vector3 scale)
    {
        var go = new GameObject("Button") { Layer = Layers.UI };
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1, 1);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material("Unlit");
        go.AddComponent<BoxCollider>();
        return (go.AddComponent<MUI_click_Effect>(), r);
    }

    /// <summary>
    /// A press scales width and height by 0.95 and leaves depth alone, so (2, 1, 1) becomes (1.9,
    /// 0.95, 1). The position stays at zero, which is the missing shift in the name.
    /// </summary>
    [Fact]
    public void ADefaultButtonShrinksWithoutShiftAndSoundsOnlyAtThePress()
    {
        using var game = new TestGame();
        MUI_data.Init();
        var sounds = SoundPlayer(1f, 1f, 1f);
        var (button, _) = Button(new Vector3(2, 1, 1));
        button.SendMessage("Down");
        Assert.Equal(new Vector3(1.9f, 0.95f, 1f), button.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, button.Transform.LocalPosition);
        Assert.Equal(0, sounds.clipToPlay);
        // Clip 0 was asked for by the press, so the field is set to an index no clip has. If Up or
        // Click asked for a sound, it would no longer be -1.
        sounds.clipToPlay = -1;
        button.SendMessage("Up");
        button.SendMessage("Click");
        Assert.Equal(new Vector3(2, 1, 1), button.Transform.LocalScale);
        Assert.Equal(-1, sounds.clipToPlay);
    }

    /// <summary>
    /// Disabling in the middle of a press must restore the scale, show the disabled material and
    /// turn off the collider. A later Down does nothing, and enabling brings back the first
    /// material, not the pressed one.
    /// </summary>
    [Fact]
    public void DisablingAPressedButtonReleasesItAndLetsRaysThrough()
    {
        using var game = new TestGame();
        var (button, r) = Button(Vector3.One);
        var normal = r.sharedMaterial;
        var pressed = new Material("Unlit");
        var grey = new Material("Unlit");
        button.material = pressed;
        button.materialDisabled = grey;
        button.SendMessage("Down");
        Assert.Same(pressed, r.sharedMaterial);
        button.Disable();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Same(grey, r.sharedMaterial);
        Assert.False(button.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(button.IsEnabled());
        button.SendMessage("Down");
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        button.SetEnabled(true);
        Assert.Same(normal, r.sharedMaterial);
        Assert.True(button.GetComponent<BoxCollider>()!.Enabled);
        // IsDown answers through the object it is given. False here shows that neither the
        // interrupted press nor the one sent while disabled is remembered.
        var down = new BoolRef();
        button.IsDown(down);
        Assert.False(down.val);
    }

    /// <summary>
    /// The clip's volume is multiplied by the interface volume: 0.8 * 0.5 = 0.4. At 0.05 the
    /// product would be 0.04, but nothing is played, so a very low setting counts as silence.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.5f, 0.4f)]
    public void TheInterfaceVolumeScalesOrSilencesEverySound(float interfaceVolume, float played)
    {
        using var game = new TestGame();
        MUI_data.Init();
        MUI_data.SetFloat(eSlider.volumeInterface, interfaceVolume);
        var sounds = SoundPlayer(0.8f);
        MUI_Sound.Play(0);
        Assert.Equal(played > 0f, sounds.audios!.isPlaying);
        if (played > 0f) Assert.Equal(played, sounds.audios.volume, 4);
    }

    /// <summary>
    /// The step lets the second player's removal take effect before it is checked. The first one
    /// must remain the shared instance and survive the loading of another scene.
    /// </summary>
    [Fact]
    public void ASecondSoundPlayerRemovesItselfAndTheFirstOutlivesSceneLoads()
    {
        using var game = new TestGame(SceneNames.Launcher);
        var first = SoundPlayer();
        var second = SoundPlayer();
        game.Step();
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, MUI_Sound.instance);
        game.Engine.Scenes.LoadNow(SceneNames.InputTest);
        Assert.True(first);
    }

    /// <summary>
    /// The knob travels from -0.4 to 0.4 on a slider one unit wide, and the stored value is (x +
    /// 0.4) / 0.8. A press at 0.45 is held at 0.4 and stores 1, one at -0.5 stores 0, and the
    /// middle stores 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 0.4f, 1f)]
    [InlineData(-0.5f, -0.4f, 0f)]
    [InlineData(0f, 0f, 0.5f)]
    public void AHorizontalSliderStopsItsKnobAtTheMargin(float pressX, float knobX, float stored)
    {
        using var game = new TestGame();
        MUI_data.Init();
        var go = new GameObject("Slider");
        // The object is kept inactive while the component is added, so its setting and knob are
        // assigned before activation starts it. The knob begins without a parent, and the slider
        // must attach it.
        go.SetActive(false);
        var knob = new GameObject("Knob").Transform;
        var slider = go.AddComponent<MUI_Slider>();
        slider.val = eSlider.volumeMusic;
        slider.square = knob;
        go.SetActive(true);
        Assert.Same(go.Transform, knob.Parent);
        MUI_Input.hitPointMUI = new Vector3(pressX, 0.3f, 0f);
        go.SendMessage("Down");
        Assert.Equal(knobX, knob.LocalPosition.X, 4);
        // The press was at height 0.3, yet only X follows it; the knob sits slightly in front of
        // the slider in depth.
        Assert.Equal(-0.01f, knob.LocalPosition.Z, 4);
        Assert.Equal(stored, MUI_data.GetFloat(eSlider.volumeMusic), 4);
    }

    /// <summary>
    /// Uses a custom value instead of a stored setting. The press at -0.5 is held at the margin of
    /// -0.4, which reads as 0, and X = 3 has no effect because only the height counts.
    /// </summary>
    [Fact]
    public void AVerticalSliderPressedAtTheBottomReadsZeroAndTellsItsCallback()
    {
        using var game = new TestGame();
        MUI_data.Init();
        var go = new GameObject("Vertical");
        var knob = new GameObject("Knob").Transform;
        knob.SetParent(go.Transform, false);
        var slider = go.AddComponent<MUI_SliderVertical>();
        slider.square = knob;
        (float Old, float New) seen = (-1, -1);
        // Set before the callback is attached, so the callback first sees the press and reports
        // 0.5 as the old value.
        slider.SetCustomVal(0.5f);
        slider.SetValChangedCallback((_, o, n) => seen = (o, n));
        MUI_Input.hitPointMUI = new Vector3(3f, -0.5f, 0f);
        go.SendMessage("Down");
        Assert.Equal(0f, slider.GetCustomVal(), 4);
        Assert.Equal(-0.4f, knob.LocalPosition.Y, 4);
        Assert.Equal(0.5f, seen.Old, 4);
        Assert.Equal(0f, seen.New, 4);
    }

    /// <summary>
    /// Both buttons share one setting, and invert makes one of them show as on when the setting is
    /// false. Clicking the button that is off flips the setting and the game mode (false gives
    /// index 1, true gives 0); clicking the one already on changes nothing, as the second tilt
    /// click shows.
    /// </summary>
    [Fact]
    public void AnOptionPairTurnsTheSwitchAndTheSteeringModeOnlyFromTheButtonThatIsOff()
    {
        using var game = new TestGame();
        MUI_data.Init();
        var run = new GameObject("Run").AddComponent<GameManager>();
        MUI_data.Set((int)eCheck.useVirtualJoystick, true);
        var stick = new GameObject("Stick").AddComponent<MUI_CheckboxOn>();
        var tilt = new GameObject("Tilt").AddComponent<MUI_CheckboxOn>();
        tilt.invert = true;
        foreach (var b in new[] { stick, tilt }) b.stateNum = eCheck.useVirtualJoystick;
        tilt.SendMessage("Click");
        Assert.False(MUI_data.Get(eCheck.useVirtualJoystick));
        Assert.Equal(1, run.gameModeIndex);
        tilt.SendMessage("Click");
        Assert.False(MUI_data.Get(eCheck.useVirtualJoystick));
        stick.SendMessage("Click");
        Assert.True(MUI_data.Get(eCheck.useVirtualJoystick));
        Assert.Equal(0, run.gameModeIndex);
    }

    /// <summary>
    /// The setting starts true, so the first frame shows the on look: the authored material if
    /// there is one, otherwise the one the renderer already had. The click then turns the setting
    /// off and must show materialOff in both cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACheckboxTakesItsOnLookFromTheRendererOnlyWhenNoneIsAuthored(bool authored)
    {
        using var game = new TestGame();
        MUI_data.Init();
        MUI_data.Set((int)eCheck.autoFire, true);
        var go = new GameObject("Check");
        go.AddComponent<MeshFilter>().mesh = MeshShapes.Quad(1, 1);
        var r = go.AddComponent<MeshRenderer>();
        var start = new Material("Unlit");
        var on = new Material("Unlit");
        r.sharedMaterial = start;
        var box = go.AddComponent<MUI_Checkbox>();
        box.stateNum = eCheck.autoFire;
        box.materialOff = new Material("Unlit");
        if (authored) box.materialOn = on;
        // The materials and the setting are assigned after AddComponent, so a frame must pass
        // before the checkbox can pick up its look from them.
        game.Step();
        Assert.Same(authored ? on : start, r.sharedMaterial);
        go.SendMessage("Click");
        Assert.False(MUI_data.Get(eCheck.autoFire));
        Assert.Same(box.materialOff, r.sharedMaterial);
    }
}
