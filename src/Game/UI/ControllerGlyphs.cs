using Skyrift.Engine;
using E = Skyrift.Engine.GamepadElement;

namespace Skyrift.UI;

/// <summary>
/// The glyphs of gamepad buttons and sticks for on-screen hints: per known kind of pad, a glyph font of
/// its family and the character of each element. Pads of other kinds use the common gamepad template's
/// glyphs. Keys and mouse elements have no glyphs; they are named by text.
/// </summary>
public static partial class ControllerGlyphs
{
    const string XboxFont = "INPUT/GlyphFonts/Xbox One";
    const string SonyFont = "INPUT/GlyphFonts/Play Station 4";
    const string SwitchFont = "INPUT/GlyphFonts/NintendoSwitch";

    // Our elements are the standard layout for every pad, so the families differ mostly in their fonts;
    // the sets differ where the pads' middle buttons do.
    public static readonly DeviceGlyphElement[] glyphsXbox = StandardLayout(back: 'v', start: 'm');
    public static readonly DeviceGlyphElement[] glyphsSwitchDual = StandardLayout(back: 'b', start: 's');
    public static readonly DeviceGlyphElement[] glyphsSony = StandardLayout(back: 'b', start: 's');
    static readonly DeviceGlyphElement[] glyphsDualShock4 = StandardLayout(back: 'h', start: 'o');
    static readonly DeviceGlyphElement[] glyphsStandard = StandardLayout(back: 'b', start: 's');

    // A single Joy-Con is held sideways: its four buttons act as the face buttons, SL and SR as the shoulders.
    static readonly DeviceGlyphElement[] glyphsJoyConLeft = Pairs(
        (E.North, '8'), (E.East, '6'), (E.South, '2'), (E.West, '4'), (E.LeftShoulder, 'q'), (E.RightShoulder, 'w'),
        (E.Back, 'b'), (E.Guide, 'c'), (E.LeftStick, 'j'), (E.LeftX, 'J'), (E.LeftY, 'J'));
    static readonly DeviceGlyphElement[] glyphsJoyConRight = Pairs(
        (E.North, 'N'), (E.East, 'E'), (E.South, 'S'), (E.West, 'W'), (E.LeftShoulder, 'q'), (E.RightShoulder, 'w'),
        (E.Start, 's'), (E.Guide, 'g'), (E.LeftStick, 'k'), (E.LeftX, 'K'), (E.LeftY, 'K'));

    /// <summary>The known kinds in lookup order.</summary>
    public static readonly DeviceGlyph[] devices =
    {
        new(GamepadKinds.Xbox360.Name, GamepadKinds.Xbox360.HardwareTypeGuid, XboxFont, glyphsXbox),
        new(GamepadKinds.XboxOne.Name, GamepadKinds.XboxOne.HardwareTypeGuid, XboxFont, glyphsXbox),
        new(GamepadKinds.JoyConLeft.Name, GamepadKinds.JoyConLeft.HardwareTypeGuid, SwitchFont, glyphsJoyConLeft),
        new(GamepadKinds.JoyConRight.Name, GamepadKinds.JoyConRight.HardwareTypeGuid, SwitchFont, glyphsJoyConRight),
        new(GamepadKinds.JoyConDual.Name, GamepadKinds.JoyConDual.HardwareTypeGuid, SwitchFont, glyphsSwitchDual),
        new(GamepadKinds.JoyConHandheld.Name, GamepadKinds.JoyConHandheld.HardwareTypeGuid, SwitchFont, glyphsSwitchDual),
        new(GamepadKinds.SwitchPro.Name, GamepadKinds.SwitchPro.HardwareTypeGuid, SwitchFont, glyphsSwitchDual),
        new(GamepadKinds.DualShock2.Name, GamepadKinds.DualShock2.HardwareTypeGuid, SonyFont, glyphsSony),
        new(GamepadKinds.DualShock3.Name, GamepadKinds.DualShock3.HardwareTypeGuid, SonyFont, glyphsSony),
        new(GamepadKinds.SteamController.Name, GamepadKinds.SteamController.HardwareTypeGuid, XboxFont, glyphsXbox),
        new(GamepadKinds.DualShock4.Name, GamepadKinds.DualShock4.HardwareTypeGuid, SonyFont, glyphsDualShock4),
        new(GamepadKinds.Standardized.Name, GamepadKinds.Standardized.HardwareTypeGuid, XboxFont, glyphsStandard),
        new(GamepadKinds.Template.Name, GamepadKinds.Template.HardwareTypeGuid, XboxFont, glyphsStandard),
        new(GamepadKinds.XboxSeries.Name, GamepadKinds.XboxSeries.HardwareTypeGuid, XboxFont, glyphsXbox),
        new(GamepadKinds.DualSense.Name, GamepadKinds.DualSense.HardwareTypeGuid, SonyFont, glyphsDualShock4),
    };

    /// <summary>Loads each device's font; a path that gives no font leaves it none.</summary>
    public static void Init()
    {
        var loaded = new Dictionary<string, GlyphFont?>(StringComparer.OrdinalIgnoreCase);
        var fonts = State.fonts;
        fonts.Clear();
        foreach (var device in devices)
        {
            if (!loaded.TryGetValue(device.fontPath, out var font)) loaded[device.fontPath] = font = GlyphFont.Load(device.fontPath);
            fonts[device] = font;
        }
    }

    /// <summary>The font this engine loaded for a device; none before <see cref="Init"/>.</summary>
    public static GlyphFont? FontOf(DeviceGlyph device) => State.fonts.GetValueOrDefault(device);

    /// <summary>The glyph of a gamepad element mapping: its family's font and character.</summary>
    public static bool GetGlyph(BoundElement mapping, out GlyphFont? font, out string text)
    {
        font = null;
        text = "";
        var pad = mapping.Joystick;
        if (mapping.Controller != ControllerKind.Gamepad || pad == null) return false;
        int id = mapping.Mapping.ElementId;
        var device = Find(pad.HardwareTypeGuid);
        if (device == null)
        {
            // Pads of other kinds show the glyphs of the common gamepad template.
            if (!pad.TryGetTemplateElement(id, out id)) return false;
            device = Find(pad.CommonTemplate.HardwareTypeGuid);
            if (device == null) return false;
        }
        if (!device.TryFind(id, out char c)) return false;
        font = device.font;
        text = c.ToString();
        return true;
    }

    static DeviceGlyph? Find(Guid hardwareTypeGuid)
    {
        foreach (var d in devices)
            if (d.hardwareTypeGuid == hardwareTypeGuid) return d;
        return null;
    }

    static DeviceGlyphElement[] StandardLayout(char back, char start) => Pairs(
        (E.DpadUp, '8'), (E.DpadRight, '6'), (E.DpadDown, '2'), (E.DpadLeft, '4'),
        (E.North, 'N'), (E.East, 'E'), (E.South, 'S'), (E.West, 'W'),
        (E.LeftShoulder, 'l'), (E.LeftTrigger, 'L'), (E.RightShoulder, 'r'), (E.RightTrigger, 'R'),
        (E.Back, back), (E.Guide, 'g'), (E.Start, start), (E.LeftStick, 'j'), (E.RightStick, 'k'),
        (E.LeftX, 'J'), (E.LeftY, 'J'), (E.RightX, 'K'), (E.RightY, 'K'),
        (E.LeftTriggerAxis, 'L'), (E.RightTriggerAxis, 'R'));

    static DeviceGlyphElement[] Pairs(params (E Element, char C)[] pairs) =>
        pairs.Select(p => new DeviceGlyphElement((int)p.Element, p.C)).ToArray();
}
