/*
 * Checks what a flight button's label shows and when its renderer is on. The tests build a
 * `HudRig`, find a label by its object's name, change a setting, the input or a flag, and then
 * either call `UpdateText` or step the game until the label reacts.
 */
using Skyrift.Flight;
using Skyrift.UI;

namespace Skyrift.Tests.Hud;

/// <summary>The labels beside the flight buttons: the hints setting, key names, glyphs after a pad is plugged, sides and transparency.</summary>
public class ControllerShortcutTests
{
    static ControllerShortcut Label(string action) =>
        GameObject.Find("Hint " + action)!.GetComponent<ControllerShortcut>()!;

    static bool Shown(ControllerShortcut label) => label.GetComponent<MeshRenderer>()!.Enabled;

    [Fact]
    public void LabelsNameTheirKeysAndAreEmptyWithTheHintsSettingOff()
    {
        using var rig = new HudRig();
        rig.Game.Step(8);
        var boost = Label("Accelerate");
        Assert.Equal("W", boost.GetComponent<TextMesh>()!.text);
        Assert.True(Shown(boost));
        MUI_data.Set((int)eCheck.showControlsHelpers, false);
        // Applies the changed setting at once, without waiting for the label's own refresh.
        boost.UpdateText();
        Assert.Equal("", boost.GetComponent<TextMesh>()!.text);
        Assert.False(Shown(boost));
    }

    [Fact]
    public void APluggedGamepadTurnsTheLabelsIntoGlyphsAtTheTransparencySetting()
    {
        using var rig = new HudRig();
        MUI_data.SetFloat(eSlider.UItransparency, 0.5f);
        // The pad appears five frames later, so the labels start without one and must notice the
        // change themselves.
        int plugAt = rig.Game.Frame + 5;
        rig.Game.Script = (input, frame) =>
        {
            if (frame < plugAt) return;
            var pad = input.Gamepad(0);
            pad.Connected = true;
            pad.Name = "Xbox One Controller";
        };
        // The label is looked up anew on each poll, and its glyph object may not exist yet, hence
        // the null pattern.
        rig.Game.StepUntil("a glyph label", () => Label("Accelerate").glyphSubobject is { } g && g.ActiveSelf, 120);
        var boost = Label("Accelerate");
        // The glyph takes the place of the key name, so the text must be empty or both would be
        // drawn.
        Assert.Equal("", boost.GetComponent<TextMesh>()!.text);
        var part = boost.glyphSubobject!.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(part.Enabled);
        Assert.Equal(0.5f, part.sharedMaterial!.color.a, 3);
    }

    [Fact]
    public void ALabelForTheSwitchedSideStaysHiddenOnTheDesktop()
    {
        using var rig = new HudRig();
        rig.Game.Step(8);
        var twin = Label("Accelerate");
        twin.forSwitchedSide = true;
        twin.UpdateText();
        Assert.False(Shown(twin));
        twin.forSwitchedSide = false;
        twin.UpdateText();
        Assert.True(Shown(twin));
    }

    [Fact]
    public void DiveModeReappliesTheLabelsOwnRule()
    {
        using var rig = new HudRig();
        rig.Game.Step(8);
        var label = Label("Accelerate");
        var rule = label.GameObject.AddComponent<VisibleInDiveMode>();
        // The rule hides the label during dive mode. The label is also hidden by the hints
        // setting, so leaving dive mode must not simply switch the renderer back on.
        rule.show = false;
        MUI_data.Set((int)eCheck.showControlsHelpers, false);
        label.UpdateText();
        rig.Steering.diveMode = true;
        rig.Game.Step(2);
        rig.Steering.diveMode = false;
        rig.Game.Step(2);
        Assert.False(Shown(label)); // dive mode ended, but the label itself is hidden
    }
}
