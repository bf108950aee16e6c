/*
 * Checks how a pad's reported name and its vendor and product ids lead to a kind, and how that
 * kind leads to button glyphs. The identification tests start the input layer and ask
 * InputMapper.Current directly, while one test plugs in a scripted pad and follows it through to
 * the glyph font. The remaining tests check the static ControllerGlyphs.devices table, which is
 * joined to the kinds by hardware type guid and gets its fonts from ControllerGlyphs.Init for the
 * running engine.
 */
using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The packaged identification table against names that real drivers report.</summary>
public class GamepadKindTests
{
    /// <summary>
    /// Several names contain others, so a broad match must not win over a narrower one. "Wireless
    /// Controller" alone is a DualShock 4, but "DualSense Wireless Controller" is a DualSense and
    /// "Xbox Wireless Controller" an Xbox Series pad. In the same way "Pro Controller" is a Switch
    /// pad, yet "Nacon Revolution Pro Controller" is a DualShock 4.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", "XBox 360")]
    [InlineData("Microsoft X-Box 360 pad", "XBox 360")]
    [InlineData("Xbox One Controller", "Xbox One")]
    [InlineData("Microsoft X-Box One S pad", "Xbox One")]
    [InlineData("Xbox Elite Wireless Controller Series 2", "Xbox One")]
    [InlineData("Xbox Series X Controller", "Xbox Series")]
    [InlineData("Xbox Wireless Controller", "Xbox Series")]
    [InlineData("PS4 Controller", "Sony DualShock 4")]
    [InlineData("Sony DualShock 4", "Sony DualShock 4")]
    [InlineData("Wireless Controller", "Sony DualShock 4")]
    [InlineData("Sony Interactive Entertainment Wireless Controller", "Sony DualShock 4")]
    [InlineData("DualSense Wireless Controller", "Sony DualSense")]
    [InlineData("PS5 Controller", "Sony DualSense")]
    [InlineData("PS3 Controller", "Sony DualShock 3")]
    [InlineData("Sony PLAYSTATION(R)3 Controller", "Sony DualShock 3")]
    [InlineData("Nintendo Switch Pro Controller", "Nintendo Switch Pro Controller")]
    [InlineData("Pro Controller", "Nintendo Switch Pro Controller")]
    [InlineData("Joy-Con (L)", "Nintendo Joy-Con (L)")]
    [InlineData("Joy-Con (R)", "Nintendo Joy-Con (R)")]
    [InlineData("Nintendo Switch Joy-Con (L/R)", "Nintendo Joy-Con (Dual)")]
    [InlineData("Steam Controller", "Steam Controller (non-native)")]
    [InlineData("XInput Controller", "Standardized Gamepad")]
    [InlineData("Nintendo Switch Joy-Con L+R", "Nintendo Joy-Con (Dual)")]
    [InlineData("Combined Joy-Cons", "Nintendo Joy-Con (Dual)")]
    [InlineData("Nintendo Switch Joy-Con (Handheld)", "Nintendo Joy-Con (Handheld)")]
    [InlineData("Nintendo Co., Ltd. Pro Controller", "Nintendo Switch Pro Controller")]
    [InlineData("Nintendo Switch Controller", "Nintendo Switch Pro Controller")]
    [InlineData("HORIPAD S", "Nintendo Switch Pro Controller")]
    [InlineData("HORI CO.,LTD. POKKEN CONTROLLER", "Nintendo Switch Pro Controller")]
    [InlineData("Nintendo Wii U Pro Controller", "Nintendo Switch Pro Controller")]
    [InlineData("SNES Controller", "Nintendo Switch Pro Controller")]
    [InlineData("PDP Wired Controller for Nintendo Switch", "Nintendo Switch Pro Controller")]
    [InlineData("PowerA NSW Wired Controller", "Nintendo Switch Pro Controller")]
    [InlineData("HORIPAD 4 (PS4)", "Sony DualShock 4")]
    [InlineData("Razer Raiju Tournament Edition", "Sony DualShock 4")]
    [InlineData("Nacon Revolution Pro Controller", "Sony DualShock 4")]
    [InlineData("Sony Computer Entertainment Wireless Controller", "Sony DualShock 4")]
    [InlineData("Razer Wolverine Ultimate", "Xbox One")]
    [InlineData("PowerA Enhanced Wired Controller for Xbox Series X|S", "Xbox Series")]
    [InlineData("PDP Wired Controller for Xbox One", "Xbox One")]
    [InlineData("Afterglow Gamepad for Xbox 360", "XBox 360")]
    [InlineData("Logitech Gamepad F310", "XBox 360")]
    [InlineData("Logitech Dual Action", "Generic Gamepad")]
    [InlineData("8BitDo SN30 Pro", "Generic Gamepad")]
    [InlineData("USB Gamepad", "Generic Gamepad")]
    [InlineData("", "Generic Gamepad")]
    public void PadsAreKnownByTheirNames(string reported, string kind)
    {
        using var game = new TestGame();
        // IdentifyGamepad is reached through InputMapper.Current, which the started layer
        // provides.
        ControllerInputFixture.StartLayer(game);
        Assert.Equal(kind, InputMapper.Current!.IdentifyGamepad(reported).Name);
    }

    /// <summary>
    /// Some rows set ids against names to prove that the ids decide. "Wireless Controller" means a
    /// DualShock 4 by name, but with 0x054c and 0x0ce6 it is a DualSense. "Generic X-Box pad" from
    /// vendor 0x0e6f is a Switch pad with product 0x0185 and an Xbox One pad with 0x02a8, so the
    /// vendor alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("Xbox 360 Controller", 0x045e, 0x028e, "XBox 360")]
    [InlineData("Microsoft X-Box One S pad", 0x045e, 0x02ea, "Xbox One")]
    [InlineData("Xbox Wireless Controller", 0x045e, 0x0b13, "Xbox Series")]
    [InlineData("Controller", 0x045e, 0x0b00, "Xbox One")]
    [InlineData("Wireless Controller", 0x054c, 0x09cc, "Sony DualShock 4")]
    [InlineData("Wireless Controller", 0x054c, 0x0ce6, "Sony DualSense")]
    [InlineData("DualSense Edge Wireless Controller", 0x054c, 0x0df2, "Sony DualSense")]
    [InlineData("Sony PLAYSTATION(R)3 Controller", 0x054c, 0x0268, "Sony DualShock 3")]
    [InlineData("Joy-Con (L)", 0x057e, 0x2006, "Nintendo Joy-Con (L)")]
    [InlineData("Joy-Con (R)", 0x057e, 0x2007, "Nintendo Joy-Con (R)")]
    [InlineData("Nintendo Switch Pro Controller", 0x057e, 0x2009, "Nintendo Switch Pro Controller")]
    [InlineData("Lic Pro Controller", 0x057e, 0x2017, "Nintendo Switch Pro Controller")]
    [InlineData("HORIPAD for Nintendo Switch", 0x0f0d, 0x00c1, "Nintendo Switch Pro Controller")]
    [InlineData("HORI Pad", 0x0f0d, 0x0066, "Sony DualShock 4")]
    [InlineData("Bensussen Deutsch & Associates,Inc.(BDA) Core (Plus) Wired Controller", 0x20d6, 0xa711, "Nintendo Switch Pro Controller")]
    [InlineData("PowerA Xbox Series X EnWired Controller", 0x20d6, 0x2001, "Xbox One")]
    [InlineData("Generic X-Box pad", 0x0e6f, 0x0185, "Nintendo Switch Pro Controller")]
    [InlineData("Generic X-Box pad", 0x0e6f, 0x02a8, "Xbox One")]
    [InlineData("Sony Interactive Entertainment Controller", 0x146b, 0x0d01, "Sony DualShock 4")]
    [InlineData("Razer Raiju", 0x1532, 0x1000, "Sony DualShock 4")]
    [InlineData("Logitech Gamepad F710", 0x046d, 0xc21f, "XBox 360")]
    [InlineData("Steam Virtual Gamepad", 0x28de, 0x11ff, "Steam Controller (non-native)")]
    [InlineData("8BitDo Pro 2", 0x2dc8, 0x6101, "Nintendo Switch Pro Controller")]
    // An unknown maker's pad falls back to its name.
    [InlineData("Xbox 360 Controller", 0x1234, 0x5678, "XBox 360")]
    [InlineData("USB Gamepad", 0x0079, 0x0006, "Generic Gamepad")]
    public void PadsAreKnownByTheirIdsBeforeTheirNames(string reported, int vendor, int product, string kind)
    {
        using var game = new TestGame();
        ControllerInputFixture.StartLayer(game);
        Assert.Equal(kind, InputMapper.Current!.IdentifyGamepad(reported, vendor, product).Name);
    }

    [Fact]
    public void APadsIdsPickItsGlyphs()
    {
        using var game = new TestGame();
        // The script is set before the layer starts, because the pad it supplies is read as
        // joystick 0 straight after StartLayer, with no further step in this test.
        game.Script = (input, _) =>
        {
            // The name gives no hint of a Switch pad, so the SwitchPro kind below must come from
            // the ids.
            var pad = ControllerInputFixture.Pad(input, "Wireless Gamepad");
            (pad.VendorId, pad.ProductId) = (0x057e, 0x2009);
        };
        ControllerInputFixture.StartLayer(game);
        Assert.Equal(GamepadKinds.SwitchPro, InputMapper.Current!.GetPlayer(0)!.Joysticks[0].Kind);
        // Follows the kind one step further: the text for the OK action must be drawn with the
        // font of the pad's own family.
        Assert.True(ControllerInput.GetActionControlText(ControllerInput.eAction.UI_Action_OK, out var font, out _));
        Assert.Equal("INPUT/GlyphFonts/NintendoSwitch", font?.Path);
    }

    [Fact]
    public void EveryKindThatCanBeIdentifiedHasGlyphs()
    {
        // Needs no game, since the guids can be read before Init has loaded a font.
        var withGlyphs = ControllerGlyphs.devices.Select(d => d.hardwareTypeGuid).ToHashSet();
        // Generic is let off because it may have no glyphs of its own. A new kind added to
        // GamepadKinds.All without a device entry fails here by name.
        var missing = GamepadKinds.All.Where(k => k != GamepadKinds.Generic && !withGlyphs.Contains(k.HardwareTypeGuid)).Select(k => k.Name);
        Assert.Empty(missing);
        // Asked for by itself, so the check does not depend on whether All lists the template.
        Assert.Contains(GamepadKinds.Template.HardwareTypeGuid, withGlyphs);
    }

    [Fact]
    public void TheThreeGlyphFontsLoadAndDrawEveryCharacterTheirPadsUse()
    {
        using var game = new TestGame();
        // Init fills in device.font; the loop below relies on it.
        ControllerGlyphs.Init();
        foreach (var device in ControllerGlyphs.devices)
        {
            Assert.NotNull(device.font);
            // A character missing from the font would leave a button without its badge, so the
            // message names the device, the character and the font file.
            foreach (var glyph in device.glyphs)
                Assert.True(device.font!.TryGetBadge(glyph.c, out _), $"{device.deviceName}: '{glyph.c}' is not in {device.fontPath}.");
        }
        // Devices of one family must share a loaded font: there are exactly three distinct fonts,
        // however many devices use them.
        Assert.Equal(3, ControllerGlyphs.devices.Select(d => d.font).Distinct().Count());
    }

    [Fact]
    public void AnotherEnginesGlyphFontsAreNotShared()
    {
        using var first = new TestGame();
        // Fills the static table with the first engine's fonts. The second game never calls Init,
        // so a font still found in the table would be one left over from the first.
        ControllerGlyphs.Init();
        using var second = new TestGame();
        Assert.All(ControllerGlyphs.devices, d => Assert.Null(d.font));
    }
}
