using Skyrift.UI;

namespace Skyrift.Tests.UI;

/// <summary>The packaged identification table against names that real drivers report.</summary>
public class GamepadKindTests
{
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
    [InlineData("Logitech Dual Action", "Generic Gamepad")]
    [InlineData("8BitDo SN30 Pro", "Generic Gamepad")]
    [InlineData("USB Gamepad", "Generic Gamepad")]
    [InlineData("", "Generic Gamepad")]
    public void PadsAreKnownByTheirNames(string reported, string kind)
    {
        using var game = new TestGame();
        ControllerInputFixture.StartLayer(game);
        Assert.Equal(kind, InputMapper.Current!.IdentifyGamepad(reported).Name);
    }

    [Fact]
    public void EveryKindThatCanBeIdentifiedHasGlyphs()
    {
        var withGlyphs = ControllerGlyphs.devices.Select(d => d.hardwareTypeGuid).ToHashSet();
        var missing = GamepadKinds.All.Where(k => k != GamepadKinds.Generic && !withGlyphs.Contains(k.HardwareTypeGuid)).Select(k => k.Name);
        Assert.Empty(missing);
        Assert.Contains(GamepadKinds.Template.HardwareTypeGuid, withGlyphs);
    }

    [Fact]
    public void TheThreeGlyphFontsLoadAndDrawEveryCharacterTheirPadsUse()
    {
        using var game = new TestGame();
        ControllerGlyphs.Init();
        foreach (var device in ControllerGlyphs.devices)
        {
            Assert.NotNull(device.font);
            foreach (var glyph in device.glyphs)
                Assert.True(device.font!.TryGetBadge(glyph.c, out _), $"{device.deviceName}: '{glyph.c}' is not in {device.fontPath}.");
        }
        Assert.Equal(3, ControllerGlyphs.devices.Select(d => d.font).Distinct().Count());
    }

    [Fact]
    public void AnotherEnginesGlyphFontsAreNotShared()
    {
        using var first = new TestGame();
        ControllerGlyphs.Init();
        using var second = new TestGame();
        Assert.All(ControllerGlyphs.devices, d => Assert.Null(d.font));
    }
}
