/*
 * Covers how ControllerInput works with the remapping screen, and the text it gives for a bound
 * control. The first tests start the layer, open the screen through OpenControlsSetup and look at
 * which reads are blocked, or remove the screen and expect refusals. The others script a pad by
 * its device name, start the layer, and compare the glyph font and letter from
 * GetActionControlText, or pass key names straight to TranslateControlKeyName.
 */
using System.Numerics;
using Skyrift.UI;
using static Skyrift.Tests.UI.ControllerInputFixture;
using static Skyrift.Tests.UI.InterfaceFixture;

namespace Skyrift.Tests.UI;

/// <summary>The remapping screen and the names of bound controls.</summary>
public class ControllerInputTextTests
{
    /// <summary>
    /// W and both sticks are scripted active on every frame, so a false or zero read shows blocking
    /// and not missing input. Accelerate and the selection vector are guarded; the fly and base
    /// camera vectors still answer while the screen is open.
    /// </summary>
    [Fact]
    public void WhileTheRemappingScreenIsOpenGuardedReadsAreBlockedAndClosingCallsBackOnce()
    {
        using var game = new TestGame();
        game.Script = (input, _) =>
        {
            input.SetKey(Key.W, true);
            var pad = Pad(input, InputScript.PadName);
            SetAxis(pad, GamepadElement.LeftX, 0.8f);
            SetAxis(pad, GamepadElement.RightX, 0.8f);
        };
        StartLayer(game);
        int called = 0;
        Assert.True(ControllerInput.OpenControlsSetup(() => called++));
        game.Step();
        Assert.False(ControllerInput.GetAccelerate());
        Assert.Equal(Vector2.Zero, ControllerInput.GetUISelectionVector(true));
        Assert.NotEqual(0f, ControllerInput.GetFlyVector().X);
        Assert.NotEqual(0f, ControllerInput.GetUIBaseCameraVector().X);
        // The second Close must not run the callback again. The lookup has to succeed twice, so
        // closing must leave the screen component findable.
        GameObject.FindObjectOfType<ControlMapperScreen>()!.Close();
        GameObject.FindObjectOfType<ControlMapperScreen>()!.Close();
        Assert.Equal(1, called);
        game.Step();
        Assert.True(ControllerInput.GetAccelerate());
    }

    /// <summary>
    /// ForceCreate already makes the ControlMapper object. It is destroyed at once, before the
    /// layer's delayed start, so the layer starts without a screen and both calls must return
    /// false.
    /// </summary>
    [Fact]
    public void ALayerWithoutARemappingScreenGivesNoHintsAndOpensNothing()
    {
        using var game = new TestGame();
        ControllerInput.ForceCreate();
        GameObject.DestroyImmediate(GameObject.Find("ControlMapper")!);
        game.StepUntil("the input layer starts", ControllerInput.IsCreated, 5);
        Assert.False(ControllerInput.GetActionControlText(ControllerInput.eAction.Accelerate, out _, out _));
        Assert.False(ControllerInput.OpenControlsSetup(null));
    }

    /// <summary>
    /// With no pad, the text is a key or button name and the font is null. With a pad, the device
    /// name picks the font: a generic "USB Gamepad" falls back to the Xbox One font, and the same
    /// Menu action gives "m" there but "o" in the Play Station 4 font. A control without a glyph,
    /// such as the Joy-Con's D-Pad Up, returns its plain name with a null font.
    /// </summary>
    [Theory]
    [InlineData(null, ControllerInput.eAction.Accelerate, null, "W")]
    [InlineData(null, ControllerInput.eAction.ShootPrimary, null, "Left Mouse Button")]
    [InlineData(null, ControllerInput.eAction.UI_Action_Prev, null, "Q")]
    [InlineData("Xbox One Controller", ControllerInput.eAction.Accelerate, "INPUT/GlyphFonts/Xbox One", "L")]
    [InlineData("Xbox One Controller", ControllerInput.eAction.Menu, "INPUT/GlyphFonts/Xbox One", "m")]
    [InlineData("PS4 Controller", ControllerInput.eAction.Menu, "INPUT/GlyphFonts/Play Station 4", "o")]
    [InlineData("DualSense Wireless Controller", ControllerInput.eAction.LaunchRocket, "INPUT/GlyphFonts/Play Station 4", "S")]
    [InlineData("Nintendo Switch Pro Controller", ControllerInput.eAction.UI_Action_OK, "INPUT/GlyphFonts/NintendoSwitch", "S")]
    [InlineData("USB Gamepad", ControllerInput.eAction.UI_Action_OK, "INPUT/GlyphFonts/Xbox One", "S")]
    [InlineData("Joy-Con (L)", ControllerInput.eAction.Pause, "INPUT/GlyphFonts/NintendoSwitch", "b")]
    [InlineData("Joy-Con (L)", ControllerInput.eAction.MissileView, null, "D-Pad Up")]
    public void ActionsNameTheirControlByGlyphOrKeyName(string? pad, ControllerInput.eAction action, string? font, string text)
    {
        using var game = new TestGame();
        if (pad != null) game.Script = (input, _) => Pad(input, pad);
        StartLayer(game);
        Assert.True(ControllerInput.GetActionControlText(action, out var glyphFont, out var shown));
        Assert.Equal(font, glyphFont?.Path);
        Assert.Equal(text, shown);
    }

    /// <summary>
    /// A plus sign both joins keys and names one, so "+" and "Keypad +" must not be split into
    /// empty pieces, while "Left Shift+W" keeps its joining plus.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("+", "+")]
    [InlineData("Keypad +", "Keypad +")]
    [InlineData("Left Shift+W", "Left Shift+W")]
    public void KeyNamesKeepTheirPlusKeysAndUntranslatedPieces(string name, string expected)
    {
        using var game = new TestGame(registerGame: false);
        Assert.Equal(expected, ControllerInput.TranslateControlKeyName(name));
    }
}
